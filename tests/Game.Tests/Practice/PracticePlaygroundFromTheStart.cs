using Golf.Game.Scenes;
using Golf.Game.Shot;
using Golf.Game.Tests.Menus;
using Golf.Platform.Core;
using ClubHouseReturn = Golf.Game.Menus.GolfButtonClubHousePP;

namespace Golf.Game.Tests.Practice;

/// <summary>The practice playground reached as a player reaches it: from the start scene to the clubhouse desk, its Practice page and the playground button, with the window's mouse; and from there into the playground's clubhouse model.</summary>
internal sealed class PracticePlaygroundFromTheStart : IDisposable
{
    /// <summary>The clubhouse reached from the start on a data folder (with options' other settings), not yet left for the playground.</summary>
    public PracticePlaygroundFromTheStart(GameOptions options) => Club = new ClubHouseFromTheStart(options);

    public ClubHouseFromTheStart Club { get; }

    public GameContext Game => Club.Game;

    public BallHit Hub => Game.Find("HitPlane")!.GetComponent<BallHit>()!;

    /// <summary>Clicks the desk's Practice page and its practice playground button, and waits for the playground's first frames.</summary>
    public void IntoThePlayground()
    {
        Club.Mouse.Click("ButtonMainPractise");
        Club.Mouse.Click("ButtonPracticePlayground");
        WaitForThePlayground();
    }

    /// <summary>From a spot, clicks the range menu's clubhouse button and waits until the golfer stands in the model.</summary>
    public void IntoTheModel()
    {
        Club.Mouse.Click("ButtonPracticeClubHouse");
        Game.RunSeconds(ClubHouseReturn.DarkSeconds + ClubHouseReturn.SpotSeconds + 0.3f);
        Assert.True(Club.Shows("PPMainMenu"));
    }

    /// <summary>Runs frames until the practice area is loaded (the old scene is left once the loader has faded the view), then its first second and a half.</summary>
    public void WaitForThePlayground()
    {
        for (int frame = 0; frame < 60 * 10 && (Game.Scenes.Active.Name != GameScenes.PracticeArea || Game.Find("HitPlane") is null); frame++) Game.RunFrame(1f / 60f);
        Assert.Equal(GameScenes.PracticeArea, Game.Scenes.Active.Name);
        Game.RunSeconds(1.5f);
    }

    public void Dispose() => Club.Dispose();
}
