/*
 * Drives the clubhouse in a real window with scripted keys and mouse, and saves a picture at each
 * chosen place. Each test opens a PictureWindow, loads the scene, then alternates between moving
 * the player and photographing. The steps build on one another: a turn or walk starts from the
 * heading and position the last one left, so changing one moves the later pictures too. The
 * assertions are few and mostly confirm that the player got somewhere; the pictures themselves are
 * not compared here.
 */
using System.Numerics;
using Golf.Game.Scenes;
using Golf.Game.Tests.Menus;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Rendering;

namespace Golf.Game.Tests.Clubhouse;

/// <summary>
/// This empty class carries the collection's settings. With parallel running disabled, xUnit does
/// not run these window tests alongside other collections.
/// </summary>
[CollectionDefinition(nameof(ClubHouseScreenshotTests), DisableParallelization = true)]
public sealed class ClubHouseWindow;

/// <summary>
/// Photographs the clubhouse in a window at 1280×720 as a player moves through it with the keys and the mouse: the
/// shaft at the start of the ride, the hall through the open elevator doors, the hall's right side with the juke box, the
/// doorway with the teleport arc, the lawn outside and the gallery over the hall. The pictures stay in the temp folder's golf-clubhouse folder.
/// </summary>
[Collection(nameof(ClubHouseScreenshotTests))]
public sealed class ClubHouseScreenshotTests
{
    [DisplayFact]
    [Trait("Category", "slow")]
    public void The_elevator_the_hall_and_the_lawn_outside_are_drawn()
    {
        using PictureWindow window = PictureWindow.Open("golf-clubhouse");
        var input = new ScriptedInput();
        using var game = new GameContext(window.Options(input));
        GameScenes.RegisterAll(game);
        StoredKeys.VrController.Set(game.Prefs, 1);
        Assert.Null(game.Scenes.LoadNow(GameScenes.ClubHouse));
        var mouse = new ScriptedMouse(game);
        game.RunFrames(3);
        // Must come within the first moments, because the shaft is removed about a quarter of a
        // second into the ride.
        window.Photograph(game, "shaft");
        game.RunSeconds(1f);
        // The button may be absent, so the click depends on finding it.
        if (game.Find("ButtonReady") is not null) mouse.Click("ButtonReady");
        game.RunSeconds(2.5f);
        mouse.MoveAway();
        window.Photograph(game, "elevator");
        Turn(game, input, Key.Right, 2);
        window.Photograph(game, "hall-right");
        Turn(game, input, Key.Left, 2);

        // Queues 150 frames of walking, 2.5 s, with the release behind them. The 170 frames run
        // below use up the queue and leave time for the player to come to rest.
        input.HoldKeys(150, Key.W);
        input.EnqueueChanged(frame => frame.HeldKeys.Remove(Key.W));
        game.RunFrames(170);
        window.Photograph(game, "desk");
        Turn(game, input, Key.Right, 2);
        input.EnqueueChanged(frame => frame.HeldKeys.Add(Key.LeftShift));
        game.RunFrames(2);
        // The pixel is worked out after the turn, because the same spot on the terrace falls
        // elsewhere on the screen once the camera moves.
        Camera camera = RenderWorld.Of(game).MainCamera!;
        (Vector2 pixel, _) = camera.WorldToScreenPoint(new Vector3(11f, 0f, -0.4f), RenderWorld.Of(game).ViewSize);
        mouse.MoveTo(pixel);
        game.RunSeconds(1f);
        window.Photograph(game, "arc");
        // Letting go of Shift carries out the teleport to where the arc points, so the picture of
        // the arc has to be taken before this.
        input.EnqueueChanged(frame => frame.HeldKeys.Remove(Key.LeftShift));
        game.RunFrames(5);
        Assert.True(game.Find("XRPlayer")!.Transform.Position.X > 10f, "the teleport lands outside");
        window.Photograph(game, "outside");

        // The terrace's board takes the player up to the gallery, over the hall.
        mouse.Click("ButtonTerraceToGallery");
        game.RunSeconds(5f);
        mouse.MoveAway();
        window.Photograph(game, "gallery");
        Turn(game, input, Key.Left, 2);
        window.Photograph(game, "gallery-bag-and-heli-corner");
    }

    [DisplayFact]
    [Trait("Category", "slow")]
    public void The_tablet_the_model_room_and_its_passage_back_are_drawn()
    {
        using PictureWindow window = PictureWindow.Open("golf-clubhouse");
        var input = new ScriptedInput();
        using var game = new GameContext(window.Options(input));
        var mouse = new ScriptedMouse(game);
        OpenOnAReturningVisit(game, mouse);
        Turn(game, input, Key.Left, 1);
        mouse.Hover("CHIPADTELEPORT6");
        window.Photograph(game, "tablet");
        mouse.Click("CHIPADTELEPORT6");
        mouse.MoveAway();
        game.RunSeconds(0.5f);
        window.Photograph(game, "model-room");
        mouse.Click("ModelRoomPointerButton");
        mouse.MoveAway();
        // Four snaps of 45° make a half turn, from the room towards the passage.
        Turn(game, input, Key.Right, 4);
        window.Photograph(game, "model-room-passage");
        input.HoldKeys(400, Key.W);
        input.EnqueueChanged(frame => frame.HeldKeys.Remove(Key.W));
        game.RunFrames(410);
        // Finding the building again proves that the walk got through the passage, since it is
        // hidden while the player is in the model room.
        Assert.NotNull(game.Find("ClubHouse"));
        // A second half turn looks back at the door just left.
        Turn(game, input, Key.Right, 4);
        window.Photograph(game, "model-room-door");
        // Walking down the passage, the room comes, its door swings open and one walks in.
        input.HoldKeys(200, Key.W);
        input.EnqueueChanged(frame => frame.HeldKeys.Remove(Key.W));
        game.RunFrames(260);
        window.Photograph(game, "model-room-walked-in");
    }

    [DisplayFact]
    [Trait("Category", "slow")]
    public void The_configuration_board_and_the_course_explorer_are_drawn()
    {
        using PictureWindow window = PictureWindow.Open("golf-clubhouse");
        // This helper creates its own game context, so it is given the window's data folder and
        // told to run with a display.
        using var clubhouse = new ClubHouseFromTheStart(new GameOptions { DataFolder = window.DataFolder, Headless = false });
        GameContext game = clubhouse.Game;
        clubhouse.Mouse.MoveAway();
        Turn(game, clubhouse.Input, Key.Right, 1);
        window.Photograph(game, "hall-front-right");
        Turn(game, clubhouse.Input, Key.Right, 1);
        clubhouse.TeleportTo(ClubHouseConfigBoardBuilder.ReadFrom);
        clubhouse.Mouse.MoveAway();
        window.Photograph(game, "config-statistics");
        clubhouse.Mouse.Click("ButtonConfigPage");
        clubhouse.Mouse.Hover("ButtonREELFEELDRIVERPOS");
        window.Photograph(game, "config-settings");
        clubhouse.Mouse.MoveAway();
        Turn(game, clubhouse.Input, Key.Left, 2);
        window.Photograph(game, "config-from-the-side");

        // The tablet's last button, from the desk, and the explorer's hole 12 and then 10.
        clubhouse.Tap(Key.Space);
        Turn(game, clubhouse.Input, Key.Left, 1);
        clubhouse.Mouse.Click("CHIPADTELEPORT6");
        clubhouse.Mouse.MoveAway();
        window.Photograph(game, "explorer-hole1");
        clubhouse.Mouse.Click("Explorer3DHole12");
        window.Photograph(game, "explorer-hole12");
        clubhouse.Mouse.Click("Explorer3DHole10");
        clubhouse.Mouse.MoveAway();
        window.Photograph(game, "explorer-hole10");
    }

    [DisplayFact]
    [Trait("Category", "slow")]
    public void The_tour_the_heliport_and_the_halls_fittings_are_drawn()
    {
        using PictureWindow window = PictureWindow.Open("golf-clubhouse");
        var input = new ScriptedInput();
        using var game = new GameContext(window.Options(input));
        var mouse = new ScriptedMouse(game);
        OpenOnAReturningVisit(game, mouse);
        Turn(game, input, Key.Right, 1);
        mouse.Hover("CHTourGuide");
        window.Photograph(game, "tour-offer");
        Turn(game, input, Key.Right, 1);
        mouse.MoveAway();
        window.Photograph(game, "digit-clock");
        Turn(game, input, Key.Left, 1);
        mouse.Click("CHTourGuide");
        mouse.MoveAway();
        game.RunSeconds(2f);
        window.Photograph(game, "tour-start");
        var path = game.AllObjects().First(o => o.Name == "TourPath").GetComponent<Golf.Platform.Motion.PathAnimator>()!;
        for (int stop = 0; stop < 2; stop++)
        {
            // On the second pass the path is still paused at the first stop, so this waits for it
            // to leave. Without it the next loop would end at once and photograph the same stop
            // twice. Each wait is capped at 3600 frames, or 60 s.
            for (int i = 0; i < 3600 && path.IsPaused; i++) game.RunFrame(1f / 60f);
            for (int i = 0; i < 3600 && !path.IsPaused; i++) game.RunFrame(1f / 60f);
            game.RunSeconds(1f);
            window.Photograph(game, $"tour-stop{stop + 1}");
        }
        // The second stop is the practice one, so it is this panel's cancel button that shows.
        mouse.Click("TourMenuPractisePCancel");
        mouse.MoveAway();
        // The cancel takes several seconds to move the player and restore the sound, so the
        // picture waits for it to finish.
        game.RunSeconds(5.5f);
        window.Photograph(game, "tour-cancelled");

        // The hall's location board takes the player before the heliport's gateway; round the screen, onto the pad.
        Turn(game, input, Key.Right, 2);
        mouse.Click("ButtonHallToHelipad");
        game.RunSeconds(5f);
        mouse.MoveAway();
        window.Photograph(game, "heliport-gate");
        // The conditions below read the position afresh on each frame through this transform.
        Transform player = game.Find("XRPlayer")!.Transform;
        Walk(game, input, () => player.Position.X > 17.8f);
        // The player has been walking towards higher X; two snaps right point towards lower Z, and
        // the two left afterwards restore the first heading.
        Turn(game, input, Key.Right, 2);
        Walk(game, input, () => player.Position.Z < 19.1f);
        Turn(game, input, Key.Left, 2);
        Walk(game, input, () => player.Position.X > 23f);
        Turn(game, input, Key.Left, 1);
        window.Photograph(game, "helipad");
        // With the one snap before it this makes four to the left, a half turn, so the next walk
        // lowers X.
        Turn(game, input, Key.Left, 3);
        window.Photograph(game, "helipad-back");

        // Back at the terrace, the way to the heliport and the vultures over the lawn; then the gallery's corner.
        Walk(game, input, () => player.Position.X < 20.4f);
        // Turn serves here as a plain key tap: Space brings the player back to the desk, ready for
        // the snap that faces the tablet.
        Turn(game, input, Key.Space, 1);
        Turn(game, input, Key.Left, 1);
        mouse.Click("CHIPADTELEPORT2");
        mouse.MoveAway();
        Walk(game, input, () => player.Position.X > 11f);
        Turn(game, input, Key.Left, 1);
        window.Photograph(game, "lawn-way-vultures");
    }

    /// <summary>Opens the clubhouse on a visit after the first (the elevator ridden before), presses the ready button and waits for the doors.</summary>
    private static void OpenOnAReturningVisit(GameContext game, ScriptedMouse mouse)
    {
        GameScenes.RegisterAll(game);
        StoredKeys.VrController.Set(game.Prefs, 1);
        // A stored 1 makes the arrival direct, at a spawn point without the ride. It has to be set
        // before the load, which reads it.
        StoredKeys.Elevator.Set(game.Prefs, 1);
        Assert.Null(game.Scenes.LoadNow(GameScenes.ClubHouse));
        game.RunSeconds(1f);
        if (game.Find("ButtonReady") is not null) mouse.Click("ButtonReady");
        game.RunSeconds(2.5f);
    }

    /// <summary>
    /// Holds W until the condition is met or 900 frames, 15 s, have passed, and returns in either
    /// case without an assertion. W is added once and stays held until the removal is queued; the
    /// last two frames let that release take effect.
    /// </summary>
    private static void Walk(GameContext game, ScriptedInput input, Func<bool> reached)
    {
        input.EnqueueChanged(frame => frame.HeldKeys.Add(Key.W));
        for (int i = 0; i < 900 && !reached(); i++) game.RunFrame(1f / 60f);
        input.EnqueueChanged(frame => frame.HeldKeys.Remove(Key.W));
        game.RunFrames(2);
    }

    /// <summary>
    /// Each snap needs its own press, so the key goes down in one frame and up in the next; a key
    /// left held would give no new press on the next pass. Two snaps turn 90°, and the ten frames
    /// let each one finish.
    /// </summary>
    private static void Turn(GameContext game, ScriptedInput input, Key key, int snaps)
    {
        for (int i = 0; i < snaps; i++)
        {
            input.EnqueueChanged(frame => frame.HeldKeys.Add(key));
            input.EnqueueChanged(frame => frame.HeldKeys.Remove(key));
            game.RunFrames(10);
        }
    }
}
