using Tornaby.Server.Link;
using Tornaby.Server.Storage;

namespace Tornaby.Server.Tests;

public sealed class PlayerDocumentsTests : IDisposable
{
    private readonly string folder = TestServer.NewFolder();
    private readonly PlayerDocuments<Note> notes = new("notes");

    [Fact]
    public async Task A_kept_document_never_outlives_what_is_stored()
    {
        using var database = Database.Open(folder);
        await database.RunAsync(data => data.Execute("CREATE TABLE notes (uid TEXT PRIMARY KEY, state TEXT NOT NULL)"));
        await database.RunAsync(data =>
        {
            notes.Save(data, "a", new Note("first", [1]));
            // Read back in the same unit: what it saved, not a copy decoded again.
            return notes.Load(data, "a")!.Text;
        });

        // A refused unit's save and what it read afterwards go with it.
        await Assert.ThrowsAsync<RequestRefused>(() => database.RunAsync<int>(data =>
        {
            notes.Save(data, "a", notes.Load(data, "a")! with { Text = "refused" });
            Assert.Equal("refused", notes.Load(data, "a")!.Text);
            throw new RequestRefused("no");
        }));
        Assert.Equal("first", await database.RunAsync(data => notes.Load(data, "a")!.Text));
        Assert.Equal("first", database.Read(data => notes.Load(data, "a")!.Text));

        // Text stored some other way is decoded afresh, on the writer and on a reader.
        await database.RunAsync(data => data.Execute("UPDATE notes SET state = $state WHERE uid = 'a'", ("$state", """{"Text":"elsewhere","Items":[2]}""")));
        Assert.Equal(new[] { 2 }, await database.RunAsync(data => notes.Load(data, "a")!.Items));
        Assert.Equal("elsewhere", database.Read(data => notes.Load(data, "a")!.Text));

        // A unit that reads and stores back the same document changes nothing; a changed one is stored.
        await database.RunAsync(data =>
        {
            var note = notes.Load(data, "a")!;
            notes.Save(data, "a", note with { });
            notes.Save(data, "b", note with { Text = "second" });
            return 0;
        });
        Assert.Equal(("elsewhere", "second"), database.Read(data => (notes.Load(data, "a")!.Text, notes.Load(data, "b")!.Text)));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public sealed record Note(string Text, List<int> Items);
}
