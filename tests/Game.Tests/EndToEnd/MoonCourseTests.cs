using System.Globalization;
using Golf.Autopilot;
using Golf.Game.Clubhouse;
using Golf.Game.Round;
using Golf.Game.Scenes;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Physics;
using Golf.Platform.Ui;
using Xunit.Abstractions;

namespace Golf.Game.Tests.EndToEnd;

/// <summary>
/// The moon course as a new player has it: from a fresh data folder through the hand choice and the clubhouse's
/// moon button, clicked with the mouse at the input backend, to the moon, its start menu and gravity button, the
/// nine targets played through the desktop controls, the final score and the way home.
/// </summary>
public sealed class MoonCourseTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "golf-moon-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    [Fact]
    [Trait("Category", "slow")]
    public void A_new_player_starts_the_moon_course_from_the_clubhouse_switches_to_moon_gravity_and_plays_the_nine_targets_to_the_final_score()
    {
        using var game = new GameContext(new GameOptions { DataFolder = _data });
        var mouse = ToTheMoon(game);

        // The start menu holds the shot until its Yes; the course then opens on target 1 with the pitching wedge.
        Assert.False(game.FindComponent<BallHit>()!.GameObject.GetComponent<Collider>()!.Enabled, "a shot can be armed before the course starts");
        mouse.Click("ButtonYesMoonPlay");
        var controller = game.FindComponent<VodoZevirControlScript>()!;
        BallHit hub = game.FindComponent<BallHit>()!;
        Assert.True(game.Find("VodoZevirHole1") is not null && game.Find("VodoZevirStartMenu") is null && game.Find("VodoZevirMenu") is not null);
        Assert.Equal((11, 11), (hub.CurrentClub, hub.ClubUsed));
        Assert.EndsWith("yd", Text(game, "TextNearVodoZevir"), StringComparison.Ordinal);

        // The moon course starts under the Earth's gravity; the hand menu's button gives the moon's.
        var gravity = hub.GolfBall!.GetComponent<MoonGravity>()!;
        Assert.Equal(0, gravity.MoonGravityOn);
        Assert.True(game.Find("MenuButtonMoonGravityMoon") is not null, "the button does not offer the moon's gravity");
        mouse.Click("ButtonGolfCourseMoonGravity");
        Assert.Equal(1, gravity.MoonGravityOn);
        Assert.True(game.Find("MenuButtonMoonGravityEarth") is not null && game.Find("MenuButtonMoonGravityMoon") is null, "the label does not offer the Earth's gravity back");
        game.RunSeconds(0.5f);

        var pilot = new MoonAutopilot(game, MoonGravity.Acceleration / 9.81f);
        var strokes = new List<int>();
        bool engineGravity = false;
        for (int target = 1; target <= VodoZevirControlScript.HoleCount; target++)
        {
            Assert.Equal(target, controller.MoonHole);
            Assert.Equal(target.ToString(CultureInfo.InvariantCulture), Text(game, "HoleTextValue"));
            strokes.Add(pilot.PlayTarget());
            engineGravity |= hub.GolfBall.GetComponent<RigidBody>()!.UseGravity;
        }
        foreach (string shot in pilot.Shots) output.WriteLine(shot);
        int total = strokes.Sum();
        output.WriteLine($"strokes {string.Join(" ", strokes)}, total {total}");

        // Played under the moon's gravity throughout, said once in the log; the end menu gives the course's strokes.
        Assert.False(engineGravity, "the engine's gravity came back during the course");
        Assert.Single(game.Log.Recent, line => line.EndsWith("Set to false", StringComparison.Ordinal));
        game.RunSeconds(1f);
        Assert.True(game.Find("VodoZevirEndMenu") is not null && game.Find("VodoZevirMenu") is null, "the end menu is not shown after target 9");
        Assert.Equal(total.ToString(CultureInfo.InvariantCulture), Text(game, "VodoZevirFinalScore"));
        Assert.Equal(total, controller.VodoZevirFinalScoreLeaderBoard);
        Assert.Equal(5, hub.GlobalCurrentHole);

        mouse.Click("ButtonMoonHome");
        game.RunSeconds(4f);
        Assert.Equal(GameScenes.ClubHouse, game.Scenes.Active.Name);
        Assert.NotEqual(1, StoredKeys.SaveGame.Get(game.Prefs));
        Assert.Equal((0, 0), (game.UnhandledErrors, game.Log.ErrorCount));
    }

    [Fact]
    public void Saving_and_going_back_from_the_moon_course_leaves_no_round_to_resume()
    {
        using var game = new GameContext(new GameOptions { DataFolder = _data });
        // A full round played before leaves its mode stored; the moon button does not change it.
        StoredKeys.PlayAllHoles.Set(game.Prefs, 1);
        var mouse = ToTheMoon(game);
        Assert.Equal(1, StoredKeys.PlayAllHoles.Get(game.Prefs));
        mouse.Click("ButtonYesMoonPlay");
        game.RunSeconds(0.5f);
        var pilot = new MoonAutopilot(game, gravityShare: 1f);
        pilot.Golfer.Swing(10f, 0f);
        pilot.Golfer.WaitForStroke();
        pilot.Golfer.WaitUntilReady();
        Assert.Equal(1, pilot.Golfer.Hub.ShotNumber);

        // The hand menu's way home, and its "Save and go".
        mouse.Click("ButtonClubHouse");
        mouse.Click("ReturnSave");
        game.RunSeconds(4f);

        Assert.Equal(GameScenes.ClubHouse, game.Scenes.Active.Name);
        Assert.NotEqual(1, StoredKeys.SaveGame.Get(game.Prefs));
        game.RunSeconds(1f);
        if (game.Find("ButtonReady") is not null) mouse.Click("ButtonReady");
        game.RunSeconds(2.5f);
        // The clubhouse's resume button stays inert: it takes no pointer.
        Assert.True(game.Find("ButtonNoMainLoad") is not null, "the clubhouse offers a moon round to resume");
        Assert.Throws<InvalidOperationException>(() => mouse.Hover("ButtonMainLoad"));
        Assert.Equal((0, 0), (game.UnhandledErrors, game.Log.ErrorCount));
    }

    /// <summary>From a fresh data folder: the hand choice, the clubhouse, and its moon button with the mouse, to the moon course's start menu.</summary>
    internal static ScriptedMouse ToTheMoon(GameContext game)
    {
        GameScenes.RegisterAll(game);
        Assert.Null(game.Scenes.LoadNow(GameScenes.StartScene));
        var mouse = new ScriptedMouse(game);
        game.RunSeconds(0.3f);
        mouse.Click("ButtonReady");
        game.RunSeconds(1.5f);
        Assert.Equal(GameScenes.ClubHouse, game.Scenes.Active.Name);
        game.RunSeconds(1f);
        if (game.Find("ButtonReady") is not null) mouse.Click("ButtonReady");
        game.RunSeconds(2.5f);
        mouse.Click("ButtonGolfCourseMoon");
        game.RunSeconds(2.5f);
        Assert.Equal(GameScenes.Escapes, game.Scenes.Active.Name);
        // The view clears and the golfer looks round before the start menu takes the pointer.
        game.RunSeconds(2f);
        return mouse;
    }

    private static string Text(GameContext game, string name) => BallHit.ReadText(game.Find(name)) ?? "(none)";
}
