using Golf.Game;

namespace Golf.Game.Tests;

public sealed class ProgramTests
{
    [Fact]
    public void A_headless_run_of_the_start_scene_exits_cleanly()
    {
        string folder = Directory.CreateTempSubdirectory("golf-run-").FullName;
        try
        {
            Assert.Equal(0, Program.Main(new[] { "--headless", "--frames", "120", "--data-dir", folder }));
            Assert.True(File.Exists(Path.Combine(folder, "golf.log")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_headless_run_of_a_course_hole_exits_cleanly()
    {
        string folder = Directory.CreateTempSubdirectory("golf-run-").FullName;
        try
        {
            Assert.Equal(0, Program.Main(new[] { "--headless", "--scene", "RidoRivad", "--hole", "5", "--frames", "10", "--data-dir", folder }));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Every_scene_runs_headless_without_reporting_an_error()
    {
        foreach (string scene in Golf.Game.Scenes.GameScenes.Names)
        {
            string folder = Directory.CreateTempSubdirectory("golf-run-").FullName;
            try
            {
                Assert.True(Program.Main(new[] { "--headless", "--frames", "240", "--scene", scene, "--data-dir", folder }) == 0, $"scene {scene}");
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--headless", "--scene", "NoSuchScene")]
    public void A_bad_command_line_exits_with_2(params string[] args) => Assert.Equal(2, Program.Main(args));
}
