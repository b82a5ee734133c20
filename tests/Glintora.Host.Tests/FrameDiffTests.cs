using System.Numerics;
using Color = Glintora.Engine.Core.Color;
using Texture = Glintora.Engine.Rendering.Texture;

namespace Glintora.Host.Tests;

public class FrameDiffTests
{
    private static readonly Texture Tex = new("t", new ImageData(4, 4, new byte[64]));
    private static readonly Texture Other = new("o", new ImageData(4, 4, new byte[64]));

    private static DrawCommand At(float x, float y, float size = 10f, Texture? tex = null, float rotation = 0f) =>
        DrawCommand.Sprite(tex ?? Tex, new RectF(0, 0, 4, 4), new Vector2(x, y), new Vector2(size, size), Vector2.Zero, rotation, Color.White);

    private static List<DrawCommand> Frame(params DrawCommand[] commands)
    {
        var list = new List<DrawCommand> { DrawCommand.Clear(Color.Black) };
        list.AddRange(commands);
        return list;
    }

    private static readonly CommandBounds Bounds = new(new FontCache());

    private static readonly Dictionary<string, (List<DrawCommand> Before, List<DrawCommand> Now, RectInt? Expected)> Cases = new()
    {
        // a moved sprite: its old and its new box (2 px of margin round each)
        ["moved"] = (Frame(At(0, 0), At(100, 100), At(300, 300)), Frame(At(0, 0), At(110, 100), At(300, 300)), new RectInt(98, 98, 24, 14)),
        // the texture changed in place: the box it covers
        ["retextured"] = (Frame(At(0, 0), At(50, 60)), Frame(At(0, 0), At(50, 60, tex: Other)), new RectInt(48, 58, 14, 14)),
        // something new drawn between unchanged ones
        ["inserted"] = (Frame(At(0, 0), At(300, 300)), Frame(At(0, 0), At(200, 20), At(300, 300)), new RectInt(198, 18, 14, 14)),
        // something gone: where it was
        ["removed"] = (Frame(At(0, 0), At(200, 20), At(300, 300)), Frame(At(0, 0), At(300, 300)), new RectInt(198, 18, 14, 14)),
        // a turned sprite's box holds all four corners (45° about its top-left: x from -7.07 to 7.07, y 0 to 14.14)
        ["turned"] = (Frame(At(100, 100)), Frame(At(100, 100, rotation: 45f)), new RectInt(90, 98, 22, 19)),
        // far off the target: nothing to draw
        ["off target"] = (Frame(At(-500, -500)), Frame(At(-400, -500)), new RectInt(0, 0, 0, 0)),
        // a clip or a clear reaches everything
        ["clip"] = (Frame(At(0, 0), DrawCommand.ClipTo(new RectInt(0, 0, 10, 10))), Frame(At(0, 0), DrawCommand.ClipTo(null)), null),
        ["clear"] = (Frame(At(0, 0)), new List<DrawCommand> { DrawCommand.Clear(Color.White), At(0, 0) }, null),
    };

    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void The_changed_area_covers_what_differs_and_no_more(string name)
    {
        var (before, now, expected) = Cases[name];
        int prefix = FrameDiff.CommonPrefix(now, before);
        var area = FrameDiff.ChangedArea(now, before, prefix, Bounds, 720, 1280);
        Assert.True(Nullable.Equals(expected, area) || (expected is { } e && area is { } a && Same(e, a)),
            $"{name}: expected {expected?.ToString() ?? "whole"}, got {area?.ToString() ?? "whole"}");
    }

    private static bool Same(RectInt a, RectInt b) => a.X == b.X && a.Y == b.Y && a.Width == b.Width && a.Height == b.Height;

    [Fact]
    public void Frames_compare_by_what_they_would_draw()
    {
        var a = Frame(At(0, 0), At(5, 5));
        Assert.True(FrameDiff.Same(a, Frame(At(0, 0), At(5, 5))));
        Assert.False(FrameDiff.Same(a, Frame(At(0, 0))));
        Assert.Equal(2, FrameDiff.CommonPrefix(a, Frame(At(0, 0), At(6, 5))));
        // a texture repainted in place is a different picture, though the call is the same
        var t = new Texture("p", new ImageData(4, 4, new byte[64]));
        var before = Frame(At(0, 0, tex: t));
        t.SetPixels(new ImageData(4, 4, new byte[64]));
        Assert.False(FrameDiff.Same(before, Frame(At(0, 0, tex: t))));
    }
}
