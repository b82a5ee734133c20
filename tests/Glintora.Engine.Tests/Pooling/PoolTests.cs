/*
 * Checks the object pools: numbering and placing of copies, what a despawn resets, delayed
 * despawns, pooling switched off and scene changes. Template builds a switched-off original, Spawn
 * makes or reuses a copy of it, and Despawn parks the copy under the pool's root. PoolProbe on
 * each copy counts enables, disables, routine ticks and delayed calls, which shows whether
 * anything of an earlier use is still running. Time moves only when the host steps.
 */
using System.Numerics;
using Glintora.Engine.Tests.Tweening;

namespace Glintora.Engine.Tests.Pooling;

public class PoolTests
{
    /// <summary>
    /// The scale of 1.5 differs from the default on purpose, so a copy that was reset to 1 and not
    /// to its template's value would show.
    /// </summary>
    private static GameObject Template(string name = "Piece")
    {
        var t = new GameObject(name);
        t.SetActive(false);   // templates sit switched off in their scene (and never woke)
        t.AddComponent<PoolProbe>();
        t.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        return t;
    }

    [Fact]
    public void Copies_are_numbered_with_three_digits_switched_on_and_placed()
    {
        using var host = new HeadlessHost();
        var board = new GameObject("Board");
        board.Transform.Position = new Vector3(5, 0, 0);
        var template = Template();
        var pool = Pools.Get("Pieces");
        Assert.Same(pool, Pools.Get("Pieces"));

        var a = pool.Spawn(template, new Vector3(1, 2, 3), board.Transform);
        var b = pool.Spawn(template, board.Transform);
        // Numbers run per pool, so the same template starts at 001 again here.
        var c = Pools.Get("Panels").Spawn(template);

        Assert.Equal(new[] { "Piece001", "Piece002", "Piece001" }, new[] { a.Name, b.Name, c.Name });
        // Cutting the last three characters gives back the template's name, which works as long as
        // the number has three digits.
        Assert.Equal("Piece", a.Name[..^3]);
        Assert.True(a.ActiveInHierarchy);
        // The one enable is the copy's own, counted when it was switched on.
        Assert.Equal(1, a.GetComponent<PoolProbe>()!.Enables);
        Assert.Same(board.Transform, a.Transform.Parent);
        // The position is meant in world space: under a board at x 5 the copy still ends up at x
        // 1.
        Assert.Equal(new Vector3(1, 2, 3), a.Transform.Position);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1f), a.Transform.LocalScale);
        Assert.Equal(2, pool.CountSpawned);
        Assert.True(pool.IsSpawned(a));
        Assert.False(template.ActiveSelf);
    }

    [Fact]
    public void Despawn_resets_the_copy_and_is_idempotent_and_a_reused_copy_keeps_its_name()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var template = Template();
        var pool = Pools.Get("Pieces");
        var a = pool.Spawn(template, Vector3.Zero);
        var b = pool.Spawn(template, Vector3.Zero);
        var probe = b.GetComponent<PoolProbe>()!;
        // Leaves a delayed call and an endless routine running, and the next line adds a move, so
        // the despawn has three kinds of work to stop.
        probe.Busy();
        Tween.MoveTo(b, Tween.Hash("x", 5f, "time", 1f));
        b.Transform.LocalScale = new Vector3(3, 3, 3);
        b.Transform.LocalRotation = 45f;
        host.Step(2);
        // Taken just before the despawn, so any later tick would show as a difference.
        int ticks = probe.Ticks;

        pool.Despawn(b);
        // Without the guard against a second despawn, the free count would be 2 and the same copy
        // could be handed out twice.
        pool.Despawn(b);   // again: nothing more happens
        Assert.Equal(1, pool.CountSpawned);
        Assert.Equal(1, pool.CountFree);
        Assert.False(b.ActiveSelf);
        Assert.Equal(1, probe.Disables);
        Assert.Same(pool.Root, b.Transform.Parent);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1f), b.Transform.LocalScale);
        Assert.Equal(0f, b.Transform.LocalRotation);
        Assert.Equal(0, Tween.Count(b));
        Assert.False(probe.IsInvoking());
        float x = b.Transform.Position.X;
        // Ten frames would be time enough for the routine, the delayed call and the move to show
        // themselves if one had survived.
        host.Step(10);
        Assert.Equal(ticks, probe.Ticks);
        Assert.Equal(0, probe.Calls);
        Assert.Equal(x, b.Transform.Position.X);

        // The first copy is still out, so the only free one is the second, which comes back under
        // its old number.
        var again = pool.Spawn(template, new Vector3(0, 7, 0));
        Assert.Same(b, again);
        Assert.Equal("Piece002", again.Name);
        Assert.Equal(new Vector3(0, 7, 0), again.Transform.Position);
        // Being reused switches the copy on again, so its counter goes to 2 instead of starting
        // over.
        Assert.Equal(2, probe.Enables);
        Assert.Equal(0, pool.CountFree);
        host.Step(10);
        Assert.Equal(0f, again.Transform.Position.X, 4);  // the old move stayed stopped
        Assert.Empty(log.Lines);
        Assert.NotSame(a, again);
    }

    [Fact]
    public void What_a_copy_starts_when_switched_off_still_runs_in_the_pool()
    {
        using var host = new HeadlessHost();
        var template = Template("Flash");
        template.AddComponent<ShrinksWhenDisabled>();
        var pool = Pools.Get("Particles");
        var flash = pool.Spawn(template);
        pool.Despawn(flash);
        // The despawn stops a copy's tweens, yet the one started by OnDisable during that same
        // despawn must play on to scale 0.
        host.Step(10);
        Assert.Equal(Vector3.Zero, flash.Transform.LocalScale);
        Assert.Same(flash, pool.Spawn(template));
        Assert.Equal(Vector3.Zero, flash.Transform.LocalScale);   // reused from scale 0, as its reset meant
    }

    private sealed class ShrinksWhenDisabled : Behaviour
    {
        public override void OnDisable() => Tween.ScaleTo(GameObject, Tween.Hash("scale", Vector3.Zero, "time", 0.1f, "easetype", "linear"));
    }

    [Fact]
    public void A_delayed_despawn_returns_only_the_use_it_was_meant_for()
    {
        using var host = new HeadlessHost();
        var template = Template();
        var pool = Pools.Get("Particles");
        var a = pool.Spawn(template);
        pool.Despawn(a, 0.1f);
        // Nine frames stay short of the 0.1 seconds and the tenth reaches them.
        host.Step(9);
        Assert.True(pool.IsSpawned(a));
        host.Step();
        Assert.False(pool.IsSpawned(a));

        var b = pool.Spawn(template);
        Assert.Same(a, b);
        pool.Despawn(b, 0.2f);
        // The copy goes back early while its 0.2 second despawn is still pending.
        pool.Despawn(b);
        var c = pool.Spawn(template);   // the same copy, in a new use
        // Thirty frames go well past the 0.2 seconds. The old timer must not fire on the new use,
        // even though the object is the same.
        host.Step(30);
        Assert.True(pool.IsSpawned(c));
    }

    [Fact]
    public void With_pooling_off_spawn_creates_and_despawn_destroys()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        Pools.Enabled = false;
        var template = Template();
        var pool = Pools.Get("Pieces");
        var a = pool.Spawn(template, Vector3.One);
        pool.Despawn(a);
        var b = pool.Spawn(template, Vector3.One);
        // Nothing is kept for reuse, but the numbering goes on, so the second copy is 002.
        Assert.NotSame(a, b);
        Assert.Equal("Piece002", b.Name);
        // Whether the despawned copy is gone is checked after a frame has passed.
        host.Step();
        Assert.True(a.IsDestroyed);
        Assert.True(b.ActiveInHierarchy);
        Assert.Equal(0, pool.CountFree);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Despawning_a_stranger_warns_and_destroys_it()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var stranger = new GameObject("Stray");
        Pools.Get("Pieces").Despawn(stranger);
        host.Step();
        Assert.True(stranger.IsDestroyed);
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("Stray"));
    }

    [Fact]
    public void A_scene_change_takes_the_copies_still_out_and_the_waiting_copies_of_its_templates()
    {
        using var host = new HeadlessHost();
        SceneManager.ClearRegistry();
        GameObject? sceneTemplate = null, keptTemplate = null;
        var pool = Pools.Get("Pieces");
        // The builder runs when the scene loads, not here, so both templates are null until then
        // and are made anew on each load.
        SceneManager.Register("Level", () =>
        {
            var board = new GameObject("Board");
            sceneTemplate = Template("Gem");
            keptTemplate = Template("Key");
            // This template outlives its scene, which decides below which waiting copies may stay.
            Objects.DontDestroyOnLoad(keptTemplate);
            pool.Spawn(sceneTemplate, board.Transform);          // out, under a scene object
            pool.Spawn(sceneTemplate, Vector3.Zero);             // out, at the top of the scene
            pool.Despawn(pool.Spawn(sceneTemplate, Vector3.Zero));
            pool.Spawn(keptTemplate, Vector3.Zero);
            pool.Despawn(pool.Spawn(keptTemplate, Vector3.Zero));
        });
        SceneManager.Register("Map", () => new GameObject("Map"));
        host.LoadScene("Level");
        // Out are Gem001, Gem002 and Key001; Gem003 and Key002 were returned at once and wait in
        // the pool.
        Assert.Equal(3, pool.CountSpawned);
        Assert.Equal(2, pool.CountFree);
        int before = Objects.LiveCount;

        SceneManager.LoadScene("Map");
        host.Step();
        // The copies that were out go with the scene, even Key001, whose template lives on.
        Assert.Equal(0, pool.CountSpawned);
        Assert.Equal(1, pool.CountFree);                          // only the kept template's copy waits
        Assert.True(pool.Root.IsAlive());
        Assert.Equal(1, pool.Root.ChildCount);
        // Its template went with the scene, so this waiting copy was of no more use. It was
        // switched off, hence the lookup that includes inactive objects.
        Assert.Null(GameObject.FindIncludingInactive("Gem003"));
        var reused = pool.Spawn(keptTemplate!, Vector3.Zero);
        Assert.Equal("Key002", reused.Name);
        // A copy taken from the pool belongs to the scene it is spawned in, not to the one it was
        // first made in, and so leaves with "Map" below.
        Assert.Equal("Map", reused.SceneName);
        Assert.True(before > Objects.LiveCount);

        SceneManager.LoadScene("Level");
        host.Step();
        Assert.True(reused.IsDestroyed);                          // it was out in "Map" and went with it
    }
}
