using Golf.Game.Scenes;
using Golf.Game.Shot;
using Golf.Game.Tests.Menus;

namespace Golf.Game.Tests.Practice;

/// <summary>The clubhouse's practice playground button, clicked with the window's mouse after the start scene: the playground's keys, and the practice area opened at its first hitting spot.</summary>
public sealed class PracticePlaygroundTests
{
    [Fact]
    public void The_desk_s_practice_playground_button_opens_the_practice_area_as_the_playground_at_its_first_spot()
    {
        string data = Directory.CreateTempSubdirectory("golf-playground-").FullName;
        try
        {
            using var club = new ClubHouseFromTheStart(data);
            club.Mouse.Click("ButtonMainPractise");
            club.Mouse.Click("ButtonPracticePlayground");
            Assert.Equal((1, 6, 0, 1, 0, 0), (club.Stored("PractisePlayGround"), club.Stored("GolfCourseChosen"), club.Stored("PuttingGreen"), club.Stored("DrivingRange"), club.Stored("PlayHole"), club.Stored("Escape")));
            Assert.Equal(0, club.Stored("LoadLastGame"));
            Assert.False(club.Shows("LoadCourse"));
            club.Game.RunSeconds(0.15f);
            Assert.True(club.Shows("LoadCourse"));
            for (int frame = 0; frame < 60 * 10 && club.Game.Scenes.Active.Name != GameScenes.PracticeArea; frame++) club.Game.RunFrame(1f / 60f);
            Assert.Equal(GameScenes.PracticeArea, club.Game.Scenes.Active.Name);
            club.Game.RunSeconds(1f);
            BallHit hub = club.Game.Find("HitPlane")!.GetComponent<BallHit>()!;
            Assert.Equal((1, 1), (hub.PractisePlayGround, hub.GolfPractiseArea));
            Assert.Equal(0, club.Game.UnhandledErrors);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
