/*
 * Checks that one data folder serves one game at a time: a second GameContext opened while the
 * first is alive can read the saved settings but not save its own. The contexts share a temporary
 * folder, and the nesting of the using blocks sets the order in which they open and close, on
 * which the assertions depend.
 */
using Golf.Platform.Core;

namespace Golf.Platform.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("golf-lock-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private GameContext Game() => TestGame.Create(_folder);

    [Fact]
    public void A_second_instance_on_a_data_folder_says_it_is_in_use_and_never_overwrites_the_first_ones_settings()
    {
        using (GameContext first = Game())
        {
            first.Prefs.SetString("Name", "first");
            first.Prefs.Save();

            using (GameContext second = Game())
            {
                Assert.True(second.DataFolderInUse);
                Assert.True(second.Prefs.ReadOnly);
                Assert.True(second.Log.Contains("in use by another instance"));
                Assert.Equal("first", second.Prefs.GetString("Name"));
                second.Prefs.SetString("Name", "second");
                Assert.False(second.Prefs.Save());
            }

            Assert.False(first.DataFolderInUse);
            // Changed after the second instance has closed, to show that its closing left the
            // folder with the first.
            first.Prefs.SetInt("Later", 1);
            Assert.True(first.Prefs.Save());
        }

        // The lock goes with its holder: the next instance owns the folder and reads the first one's settings.
        using GameContext third = Game();
        Assert.False(third.DataFolderInUse);
        Assert.Equal(("first", 1), (third.Prefs.GetString("Name"), third.Prefs.GetInt("Later")));
    }
}
