/*
 * Checks that destroying a piece the level counts as a goal sends a copy of its goal icon from the
 * cell to the icon. Each test builds a quiet board, registers an icon through IconFor, destroys
 * cells and looks for copies by name. The link between piece and icon is the name, and only icons
 * listed in the TargetRef of WinningConditions take part.
 */
using System.Numerics;
using Glintora.Game.Tests.Support;

namespace Glintora.Game.Tests.Effects;

public sealed class GoalFlightTests
{
    /// <summary>A goal icon for the piece of cell (x, y) on a scaled goal panel, like the goal display's.</summary>
    private static GameObject IconFor(BoardFixture f, int x, int y, Vector3 at)
    {
        // An icon bears the piece's name without its last three characters, so the range cuts
        // those off.
        string name = f.Cell(x, y).piece!.thisPiece!.Name;
        var panel = new GameObject("GoalPanel");
        panel.Transform.Position = at;
        // Panel and icon scales multiply to 0.4 × 1.5 = 0.6 in the world, the size a copy must
        // have although it does not hang under this panel's scale by name alone.
        panel.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1f);
        var icon = GameObject.CreateChild(name[..^3], panel.Transform, Vector3.Zero);
        icon.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        f.Gm.GetComponent<WinningConditions>()!.TargetRef.Add(icon);
        return icon;
    }

    /// <summary>
    /// The icon shares its name with the copies, so it is left out by reference.
    /// </summary>
    private static GameObject[] Copies(GameObject icon)
        => Objects.FindObjectsOfType<SpriteRenderer>().Select(r => r.GameObject).Where(g => g.Name == icon.Name && g != icon).ToArray();

    [Fact]
    public void A_counted_piece_flies_a_copy_of_the_icon_size_to_its_icon_swells_as_it_lands_and_goes()
    {
        using var f = EffectsBoard.Build();
        var icon = IconFor(f, 1, 1, new Vector3(2f, 5f, -20f));
        // Read before the piece is destroyed. The flight is measured from z -10, so the depth
        // between there and the icon's z -20 adds to its length and its time.
        var from = f.Cell(1, 1).piece!.thisPiece!.Transform.Position with { Z = -10f };
        f.Cell(1, 1).destroyBox();

        var copy = Assert.Single(Copies(icon));
        Assert.Equal(0.6f, copy.Transform.LossyScale.X, 4);
        Assert.Equal(from.X, copy.Transform.Position.X, 4);
        float seconds = PerabolicPath.SecondsPerUnit * Vector3.Distance(from, icon.Transform.Position);

        // The extra 0.02 s lets the last frame of the flight and the swell finish.
        f.RunFor(seconds + 0.02f);
        Assert.Equal(icon.Transform.Position.X, copy.Transform.Position.X, 3);
        Assert.Equal(icon.Transform.Position.Y, copy.Transform.Position.Y, 3);
        Assert.Equal(0.6f * PerabolicPath.ArrivalScale, copy.Transform.LossyScale.X, 3);
        Assert.True(copy.GetComponent<SpriteRenderer>()!.SortingOrder > 20);   // over the goal panel it lands on

        // The landed copy stays on the icon for this long before it is destroyed.
        f.RunFor(GameManager.LandedCopySeconds);
        Assert.True(copy.IsDestroyed);
    }

    [Fact]
    public void Pieces_without_an_icon_and_a_board_without_a_goal_display_fly_nothing()
    {
        using var f = EffectsBoard.Build();
        var icon = IconFor(f, 1, 1, new Vector3(2f, 5f, -20f));
        int before = Objects.FindObjectsOfType<SpriteRenderer>().Length;
        string other = f.Cell(2, 1).piece!.thisPiece!.Name;
        // Guards the set-up: if both cells held the same kind, a copy would rightly fly and the
        // test would prove nothing.
        Assert.NotEqual(icon.Name, other[..^3]);
        f.Cell(2, 1).destroyBox();
        Assert.Empty(Copies(icon));

        // The icon still exists in the scene, and the piece in (1, 1) matches its name, so an
        // empty list alone must be enough to stop the flight.
        f.Gm.GetComponent<WinningConditions>()!.TargetRef.Clear();
        f.Cell(1, 1).destroyBox();
        Assert.Empty(Copies(icon));
        Assert.True(f.Gm.IsAlive());
    }
}
