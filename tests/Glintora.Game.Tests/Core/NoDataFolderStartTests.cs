/*
 * Points the home folder at a path that can't be created and walks the start-up chain from the
 * logo to the level map. Environment variables belong to the whole process, so the old values are
 * read first and put back in finally. The world is declared inside the try, so it is disposed
 * before the variables return and the temporary folder is deleted.
 */
namespace Glintora.Game.Tests.Core;

/// <summary>A machine with no usable home folder still plays: logo, Loading, the menu, the map, all in memory.</summary>
public sealed class NoDataFolderStartTests
{
    [Fact]
    public void Without_a_data_folder_the_start_up_chain_reaches_the_map_with_one_warning()
    {
        string temp = Path.Combine(Path.GetTempPath(), "glintora-nohome-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(temp);
        // No folder can be made beneath a plain file, whatever rights the user has, which a
        // write-protected folder would not guarantee.
        string blocker = Path.Combine(temp, "file");
        File.WriteAllText(blocker, "a plain file where the home folder would go");
        string? oldHome = Environment.GetEnvironmentVariable("HOME"), oldData = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("HOME", Path.Combine(blocker, "home"));
            // Null removes the variable, so it can't supply a usable folder in place of HOME.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", null);
            using var w = new StartupWorld();
            Application.SetDataFolder(null);   // the user's own folder, which can't be made
            Assert.False(Application.HasDataFolder);

            w.Host.LoadScene(GameBoot.FirstScene);
            Assert.True(w.RunUntilScene(SceneNames.Menu, 15f), "stuck on " + w.Scene);
            w.Host.Step(2);
            ButtonTable.Dispatch("Menu_Play", null);
            Assert.True(w.RunUntilScene(SceneNames.LevelSelection, 5f), "stuck on " + w.Scene);
            w.Host.RunFor(1.5f);
            // the first run's open level, kept in memory
            Assert.Equal(1, NorvikLvlsCreation.UnlockedLevel());
            Assert.NotNull(NorvikLvlsCreation.Mee!.ButtonOf(1));
            Assert.False(w.Errors, w.ErrorText);
            // Exactly one warning: a second one, from a later scene trying the folder again, would
            // fail here too.
            Assert.Single(w.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("No usable data folder", StringComparison.Ordinal));
        }
        finally
        {
            Environment.SetEnvironmentVariable("HOME", oldHome);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", oldData);
            Directory.Delete(temp, true);
        }
    }
}
