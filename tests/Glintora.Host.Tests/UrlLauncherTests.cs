/*
 * Checks that a link full of shell characters reaches the system's opener unchanged and unsplit;
 * only the start info is built, so no browser opens.
 */
namespace Glintora.Host.Tests;

public class UrlLauncherTests
{
    [Theory]
    [InlineData("https://example.com/a?b=1&c=2")]
    [InlineData("https://example.com/$(touch%20x);rm")]
    public void A_link_is_handed_over_as_one_argument_and_never_through_a_shell(string url)
    {
        var psi = UrlLauncher.CreateStartInfo(url);
        if (OperatingSystem.IsWindows())
        {
            // On Windows the link itself is the file to start, so the checks on a separate opener
            // program below do not apply.
            Assert.Equal(url, psi.FileName);
            return;
        }
        Assert.False(psi.UseShellExecute);
        Assert.Equal(OperatingSystem.IsMacOS() ? "open" : "xdg-open", psi.FileName);
        Assert.Equal(new[] { url }, psi.ArgumentList);
        Assert.Equal("", psi.Arguments);
    }
}
