namespace Tornaby.Engine.Storage;

/// <summary>A stored file that could not be read and was moved aside to <see cref="SetAsidePath"/>.</summary>
public sealed record DamagedFile(string Path, string SetAsidePath, string Reason);
