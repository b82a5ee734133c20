/*
 * Checks how DesktopAppBridge finds an answer: handlers are looked up by class and method
 * together, and a scripted answer goes before them.
 */
namespace Glintora.Engine.Tests.Services;

public class DesktopBridgeHandlerTests
{
    [Fact]
    public void A_registered_handler_answers_with_the_arguments_and_a_scripted_answer_wins()
    {
        using var host = new HeadlessHost();
        var bridge = new DesktopAppBridge();
        string[]? seen = null;
        bridge.Handle("K", "echo", a => { seen = a; return string.Join("+", a); });
        Assert.Equal("x+y", bridge.CallStatic("K", "echo", "x", "y"));
        Assert.Equal(new[] { "x", "y" }, seen);
        Assert.Null(bridge.CallStatic("Other", "echo", "x"));
        bridge.SetAnswer("K", "echo", "scripted");
        Assert.Equal("scripted", bridge.CallStatic("K", "echo", "x"));
        // The unanswered call to "Other" is recorded too.
        Assert.Equal(3, bridge.Calls.Count);
    }
}
