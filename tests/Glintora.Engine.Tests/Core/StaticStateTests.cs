/*
 * Checks how static fields return to their starting values between hosts and levels. The nested
 * classes each hand themselves to StaticState in their static constructor, or are handed over by a
 * test, and Dirty changes the fields. Disposing a HeadlessHost then triggers the full reset, while
 * ResetLevel runs the level actions alone. The fields are shared by the tests here, so each test
 * that dirties them relies on a host being disposed afterwards.
 */
namespace Glintora.Engine.Tests.Core;

public class StaticStateTests
{
    private static class Holder
    {
        public static int Count = 3;
        public static string Name = "start";
        public static Action? Listener;
        public static List<int> Items = new() { 1 };
        public static bool InLevel;
        public static bool FailOnce;
        /// <summary>
        /// Static field initialisers run before this body, so Count is already 3 and Name "start"
        /// at registration. The first touch of any member triggers it.
        /// </summary>
        static Holder() => StaticState.Register(typeof(Holder), reset: () =>
        {
            Items = new() { 1 };
            // Items is renewed before the throw, and FailOnce is cleared first so that only a
            // single reset fails.
            if (!FailOnce) return;
            FailOnce = false;
            throw new InvalidOperationException("reset failed");
        }, level: () => InLevel = false);
    }

    private static class Unrenewed
    {
        /// <summary>
        /// A list changed in place cannot be restored by putting the old reference back, so
        /// registering this class without a reset action must throw.
        /// </summary>
        public static List<int> Items = new();
    }

    private static class Cache
    {
        public static int Built;
        static Cache() => StaticState.Keep(typeof(Cache), "built once");
    }

    private static void Dirty()
    {
        Holder.Count = 9;
        Holder.Name = "changed";
        Holder.Listener = () => { };
        Holder.Items.Add(2);
        Holder.InLevel = true;
    }

    [Fact]
    public void A_host_reset_puts_numbers_text_delegates_and_renewed_objects_back()
    {
        using (new HeadlessHost())
        {
            Dirty();
            // Entries start with class and field name up to a colon, so cutting there leaves
            // "Holder.Count". The comparison also fixes their order; FailOnce is absent because
            // Dirty leaves it alone.
            Assert.Equal(new[] { "Count", "Name", "Listener", "Items", "InLevel" }.Select(f => "Holder." + f),
                StaticState.Changed().Where(c => c.StartsWith("Holder.", StringComparison.Ordinal)).Select(c => c[..c.IndexOf(':')]));
        }
        Assert.Equal(3, Holder.Count);
        Assert.Equal("start", Holder.Name);
        Assert.Null(Holder.Listener);
        Assert.Equal(new[] { 1 }, Holder.Items);
        Assert.False(Holder.InLevel);
        Assert.DoesNotContain(StaticState.Changed(), c => c.StartsWith("Holder.", StringComparison.Ordinal));
    }

    [Fact]
    public void A_level_start_runs_only_the_level_resets()
    {
        using var host = new HeadlessHost();
        Dirty();
        StaticState.ResetLevel();
        Assert.False(Holder.InLevel);
        Assert.Equal(9, Holder.Count);
        Assert.Equal(new[] { 1, 2 }, Holder.Items);
    }

    [Fact]
    public void A_reset_that_fails_is_logged_and_the_fields_are_still_put_back()
    {
        using var log = new LogCapture();
        using (new HeadlessHost())
        {
            Dirty();
            // Set inside the host's lifetime, so it is the reset at the closing brace that throws.
            Holder.FailOnce = true;
        }
        Assert.Contains(log.Errors, e => e.Contains("Holder reset", StringComparison.Ordinal) && e.Contains("reset failed", StringComparison.Ordinal));
        Assert.Equal(3, Holder.Count);
    }

    [Fact]
    public void An_object_field_without_an_action_to_renew_it_is_refused_and_kept_classes_are_left_alone()
    {
        var refused = Assert.Throws<InvalidOperationException>(() => StaticState.Register(typeof(Unrenewed)));
        Assert.Contains("Unrenewed.Items", refused.Message, StringComparison.Ordinal);
        Assert.False(StaticState.IsRegistered(typeof(Unrenewed)));

        Cache.Built = 5;
        using (new HeadlessHost()) { }
        // Cache is marked as kept, so the 5 survives a whole host lifetime; it counts as
        // registered but is not listed among the owners.
        Assert.Equal(5, Cache.Built);
        Assert.True(StaticState.IsRegistered(typeof(Cache)));
        Assert.DoesNotContain(typeof(Cache), StaticState.Owners);
    }
}
