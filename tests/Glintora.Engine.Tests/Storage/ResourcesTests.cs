/*
 * Checks that embedded files are found by bare name, and that text added by code hides them until
 * its host ends.
 */
namespace Glintora.Engine.Tests.Storage;

public class ResourcesTests
{
    [Fact]
    public void Embedded_files_are_found_by_name_without_extension_and_added_ones_last_one_host()
    {
        using (new HeadlessHost())
        {
            Resources.Register(typeof(ResourcesTests).Assembly);
            // Registering an assembly twice must do no harm.
            Resources.Register(typeof(ResourcesTests).Assembly);
            Assert.Equal("<choco><lv1 moves=\"5\"/></choco>", Resources.LoadText("testdata")?.Trim());   // the file has a byte-order mark
            Assert.False(Resources.Exists("testdata.xml"));
            using (new LogCapture()) Assert.Null(Resources.LoadText("missing"));

            Resources.Add("testdata", "<choco/>");
            Assert.Equal("<choco/>", Resources.LoadText("testdata"));
        }
        // Without another Register call the embedded file is found again, while the added text is
        // gone.
        using (new HeadlessHost())
            Assert.StartsWith("<choco><lv1", Resources.LoadText("testdata"));
    }
}
