// Each journey runs real clients against a real server on real time: too many at once starve each other's
// sign-ins and waits, so only a few run side by side.
[assembly: CollectionBehavior(MaxParallelThreads = 3)]
