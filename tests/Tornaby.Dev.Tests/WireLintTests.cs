/*
 * Checks the lint that compares the client's and server's use of the wire, and the instruction
 * walk that tells which members compiled code calls. One test runs the lint on the real sources
 * and expects silence. The others feed it small made-up sources, routes and name tables, with
 * delegates standing in for the walk, so that each mismatch has one known cause. The fixture
 * records at the end supply the JSON names that appear in the expected messages, so records and
 * messages must change together.
 */
using System.Text.Json.Serialization;
using Tornaby.Dev.Lint;
using Tornaby.Engine.Storage;
using Tornaby.Server.Link;

namespace Tornaby.Dev.Tests;

public sealed class WireLintTests
{
    /// <summary>
    /// An empty problem list would also come from a lint that found nothing to compare. The lower
    /// bounds on the counts rule that out, and they leave room for the wire to grow.
    /// </summary>
    [Fact]
    public void TheGamesOwnWire_PassesTheLint()
    {
        var content = StorageFolders.FindContent();
        // The client's sources are reached from the content folder's parent, so the two must keep
        // their places under one root.
        var report = WireLint.Run(content, Path.Combine(Path.GetDirectoryName(content)!, "src", "Tornaby.Client"));
        Assert.Empty(report.Problems);
        Assert.True(report.Events >= 80);
        Assert.True(report.Pushes >= 30);
        Assert.True(report.Fields >= 100);
        Assert.True(report.AnswerFields >= 80);
    }

    /// <summary>
    /// Each name is set up to fail in one way. "Orphan" has a route but no sender, "Unrouted" a
    /// sender but no route, and "extra" a route but no entry in the event table. "Heard" lacks a
    /// sender on the server, but the allowed list excuses it, so no problem is expected for it.
    /// </summary>
    [Fact]
    public void EachKindOfMismatch_IsFoundAndNamed()
    {
        (string, string)[] client =
        [
            ("Client.cs", """
                link.Emit(Events.Send, WirePayload.Of(new OtherRecord(1)));
                link.Emit(Events.Unrouted);
                link.Emit("literal", data);
                socket.On("open", onOpen);
                Listen(Pushes.Heard, OnHeard);
                Listen(Pushes.Both, OnBoth);
                """),
        ];
        (string, string)[] server = [("Server.cs", "request.Push(Pushes.Pushed, data);\nrequest.Push(Pushes.Both, data);")];
        // The keys are the constant names used in the source text, and the values are the names on
        // the wire, which the routes and messages use.
        var events = new Dictionary<string, string> { ["Send"] = "send", ["Orphan"] = "orphan", ["Unrouted"] = "unrouted" };
        var pushes = new Dictionary<string, string> { ["Heard"] = "heard", ["Pushed"] = "pushed", ["Both"] = "both" };
        (string, Type)[] routes = [("send", typeof(FixtureRequest)), ("orphan", typeof(NoPayload)), ("extra", typeof(NoPayload))];

        // The first entry excuses a real mismatch. The other two are stale and must be reported
        // themselves, so an exception cannot outlive its reason.
        var allowed = new Dictionary<string, string> { ["push heard"] = "a feature to come", ["send.read"] = "stale: the server reads it", ["send.gone"] = "stale: no such member" };

        // With nothing written and just Read read, Unread becomes a field that the server ignores,
        // while "send.read" becomes an exception no longer needed.
        var report = WireLint.Check(routes, client, server, events, pushes, written: _ => false, read: member => member.Name == nameof(FixtureRequest.Read), allowed);

        string[] expected =
        [
            "Client.cs:3: the event \"literal\" is named by a literal",
            "event \"unrouted\": the client sends it and the server has no route for it",
            "event \"orphan\": the server handles it, but the client never sends it",
            "event \"extra\": the server handles it, but the contract does not name it",
            "push \"pushed\": the server sends it, but the client never listens",
            "event \"send\": the client never writes FixtureRequest",
            "event \"send\": the client writes \"unread\" (FixtureRequest.Unread), but the server never reads it",
            "event \"send\": the client writes OtherRecord, but the server reads FixtureRequest",
            "event \"send\": the server reads \"read\" now; take it off the allowed list",
            "allowed \"send.gone\" names no push, request or answer member of the wire",
        ];
        // Only the start of each message is fixed, so its ending may change freely. The count
        // below then shows that no further problem was reported.
        foreach (var problem in expected)
        {
            Assert.Contains(report.Problems, line => line.StartsWith(problem, StringComparison.Ordinal));
        }

        Assert.Equal(expected.Length, report.Problems.Count);
        // Only "send" is both sent and routed, only "both" is both pushed and heard, and
        // FixtureRequest has two members.
        Assert.Equal((1, 1, 2), (report.Events, report.Pushes, report.Fields));
    }

    /// <summary>
    /// The sources and routes are empty, so every problem must come from the answer records. Items
    /// leads the lint from FixtureAnswer into FixtureItem, whose unread "name" is reported under
    /// the outer answer. "kept" is unread too, but allowed.
    /// </summary>
    [Fact]
    public void AnAnswerMemberTheClientNeverReads_IsFound_InNestedRecordsToo()
    {
        var allowed = new Dictionary<string, string> { ["answer FixtureItem.kept"] = "stored whole on the device", ["answer FixtureAnswer.ok"] = "stale: the client reads it" };
        string[] read = [nameof(FixtureAnswer.Ok), nameof(FixtureAnswer.Items), nameof(FixtureItem.Id)];

        var report = WireLint.Check([], [], [], new Dictionary<string, string>(), new Dictionary<string, string>(), _ => true, _ => true, allowed, [typeof(FixtureAnswer)], member => read.Contains(member.Name));

        Assert.Equal(
            [
                "answer FixtureAnswer: the client reads \"ok\" now; take it off the allowed list",
                "answer FixtureAnswer: the server writes \"unheard\" (FixtureAnswer.Unheard), but the client never reads it",
                "answer FixtureAnswer: the server writes \"name\" (FixtureItem.Name), but the client never reads it",
            ],
            report.Problems);
        // Three members of FixtureAnswer and three of FixtureItem are counted, including those
        // that are read or allowed.
        Assert.Equal(6, report.AnswerFields);
    }

    /// <summary>
    /// The predicate accepts both records as made by the server, yet SignInRequest is also the
    /// request of a route and so must be dropped from the answers.
    /// </summary>
    [Fact]
    public void TheAnswerRecords_AreThoseTheServerMakes_LessTheRequestsAndWhatTheyHold()
    {
        var answers = WireLint.Answers([("signin", typeof(Tornaby.Wire.SignInRequest))], type => type == typeof(Tornaby.Wire.TimeDifAnswer) || type == typeof(Tornaby.Wire.SignInRequest));

        Assert.Equal([typeof(Tornaby.Wire.TimeDifAnswer)], answers);
    }

    /// <summary>
    /// Uses this test assembly as its own specimen. Seen is read just inside a lambda, which
    /// compiles to a separate method, so a walk that skipped such methods would miss it.
    /// </summary>
    [Fact]
    public void TheInstructionWalk_FindsReadsInsideLambdas_AndTheConstructorsUsed()
    {
        var called = IlReferences.CalledBy(typeof(WireLintTests).Assembly);
        Assert.Contains(typeof(Probe).GetProperty(nameof(Probe.Seen))!.GetMethod!, called);
        // nameof leaves a plain string in the compiled code, so naming Unseen here is no call to
        // its getter. Reading it anywhere in this assembly would break the test.
        Assert.DoesNotContain(typeof(Probe).GetProperty(nameof(Probe.Unseen))!.GetMethod!, called);
        Assert.Contains(typeof(Probe).GetConstructors()[0], called);
        Assert.Equal(3, Probe.Read(Probe.Make()));
    }

    /// <summary>
    /// The "property:" target puts the JSON name on the generated property; without it the
    /// attribute would go to the constructor parameter.
    /// </summary>
    private sealed record FixtureRequest([property: JsonPropertyName("read")] int Read, [property: JsonPropertyName("unread")] int Unread);

    private sealed record FixtureAnswer(
        [property: JsonPropertyName("ok")] bool Ok,
        [property: JsonPropertyName("unheard")] int Unheard,
        [property: JsonPropertyName("items")] FixtureItem[] Items);

    private sealed record FixtureItem([property: JsonPropertyName("id")] int Id, [property: JsonPropertyName("name")] string Name, [property: JsonPropertyName("kept")] string Kept);

    private sealed class Probe(int seen, int unseen)
    {
        public int Seen { get; } = seen;

        public int Unseen { get; } = unseen;

        /// <summary>
        /// This is the constructor call that the walk must find. The two different values let the
        /// final check tell Seen, 3, from Unseen, 4.
        /// </summary>
        public static Probe Make() => new(3, 4);

        public static int Read(Probe probe) => new Func<Probe, int>(p => p.Seen)(probe);
    }
}
