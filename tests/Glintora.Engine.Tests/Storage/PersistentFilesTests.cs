/*
 * Tests the helper that reads, writes and replaces named files in a host's data folder. Each test
 * starts a headless host first, because the names resolve against that host's DataFolder. One test
 * passes unusable names to the entry points and expects refusal by return value (null or false),
 * not by exception. The other takes a single file through write, failed replace, good replace and
 * delete.
 */
namespace Glintora.Engine.Tests.Storage;

public class PersistentFilesTests
{
    [Theory]
    [InlineData("../escape.txt")]
    [InlineData("sub/file.txt")]
    [InlineData("sub\\file.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("C:evil")]
    [InlineData("nul\0byte")]
    public void Names_that_could_leave_the_data_folder_are_refused(string name)
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        string outside = Path.Combine(Path.GetDirectoryName(host.DataFolder)!, "escape.txt");
        // The parent folder may already hold an escape.txt, so the test compares before with after
        // instead of expecting none.
        bool existedBefore = File.Exists(outside);

        Assert.Null(PersistentFiles.PathOf(name));
        Assert.False(PersistentFiles.WriteAllText(name, "x"));
        Assert.Null(PersistentFiles.ReadAllBytes(name));
        Assert.False(PersistentFiles.Exists(name));
        Assert.False(PersistentFiles.Delete(name));
        Assert.Null(PersistentFiles.NewTempPath(name));
        Assert.True(log.Has(LogLevel.Warning, "refused"));
        Assert.Equal(existedBefore, File.Exists(outside));
    }

    [Fact]
    public void Files_are_written_whole_and_a_failed_replace_keeps_the_old_copy()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        Assert.True(PersistentFiles.WriteAllText("chocodata.xml", "<choco>old</choco>"));
        Assert.Equal("<choco>old</choco>", PersistentFiles.ReadAllText("chocodata.xml"));

        // a missing temp file, or one from elsewhere, changes nothing
        Assert.False(PersistentFiles.ReplaceWith("chocodata.xml", PersistentFiles.NewTempPath("chocodata.xml")!));
        // This file exists, so its place outside the data folder is what must make the replace
        // fail, unlike the missing temp file above.
        string foreign = Path.Combine(Path.GetTempPath(), "glintora-foreign-" + Guid.NewGuid().ToString("N") + ".tmp");
        File.WriteAllText(foreign, "<choco>foreign</choco>");
        try { Assert.False(PersistentFiles.ReplaceWith("chocodata.xml", foreign)); }
        finally { File.Delete(foreign); }
        Assert.Equal("<choco>old</choco>", PersistentFiles.ReadAllText("chocodata.xml"));

        // NewTempPath hands out a path without creating the file: the caller writes it, then
        // ReplaceWith puts it in place of the old copy.
        string temp = PersistentFiles.NewTempPath("chocodata.xml")!;
        Assert.Equal(host.DataFolder, Path.GetDirectoryName(temp));
        File.WriteAllText(temp, "<choco>new</choco>");
        Assert.True(PersistentFiles.ReplaceWith("chocodata.xml", temp));
        Assert.Equal("<choco>new</choco>", PersistentFiles.ReadAllText("chocodata.xml"));
        // A single name left shows that the replace used up the temp file and did not copy it.
        Assert.Equal(new[] { "chocodata.xml" }, Directory.GetFiles(host.DataFolder).Select(Path.GetFileName));

        Assert.True(PersistentFiles.Delete("chocodata.xml"));
        Assert.False(PersistentFiles.Exists("chocodata.xml"));
        Assert.Null(PersistentFiles.ReadAllText("chocodata.xml"));
        Assert.True(PersistentFiles.Delete("chocodata.xml"));   // nothing left to delete is still success
    }
}
