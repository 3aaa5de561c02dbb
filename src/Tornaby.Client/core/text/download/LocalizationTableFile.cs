namespace Tornaby.Client.Core.Download;

/// <summary>One downloadable table: its file name, the preference of the stored file's tag, and how it loads.</summary>
internal sealed record LocalizationTableFile(
    string FileName,
    string PreferenceSuffix,
    Func<string?> LoadedHash,
    Action<string, string> Load,
    Action LoadBuiltIn);
