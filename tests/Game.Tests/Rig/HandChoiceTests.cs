/*
 * Checks how the player's club hand, stored as 1 for right and 2 for left, is chosen and kept. The
 * tests start real scenes against a temporary data folder, script which controllers are connected,
 * click the chooser through a pointer and then read the stored settings and scene objects. Stored
 * values and controller state are prepared before the clubhouse loads, because its check works
 * from them. Most waits bracket a timed stage of that check, from settling the hand to letting the
 * player walk.
 */
using Golf.Game.Rig.Controllers;
using Golf.Game.Scenes;
using Golf.Platform.Core;
using Golf.Platform.Headset;
using Golf.Platform.Locomotion;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Rig;

/// <summary>The club hand chosen at the first start, remembered later, and settled in the clubhouse by the controllers shown.</summary>
public sealed class HandChoiceTests : IDisposable
{
    /// <summary>
    /// The random part gives each test case its own folder, so no stored choice leaks between
    /// cases, while contexts within one test share it and can act as successive runs.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "golf-hand-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder is deleted only if it is there, since a test need not have caused it to be
        // created.
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    private GameContext Start(string scene = GameScenes.StartScene)
    {
        var game = new GameContext(new GameOptions { DataFolder = _data });
        GameScenes.RegisterAll(game);
        Assert.Null(game.Scenes.LoadNow(scene));
        return game;
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_first_run_asks_for_the_hand_stores_the_choice_goes_to_the_clubhouse_and_the_next_run_goes_there_at_once(bool pickLeft, int stored)
    {
        // The first game is disposed before the second starts, so the second knows the choice only
        // from what was saved in the data folder.
        using (GameContext first = Start())
        {
            first.RunSeconds(0.3f);
            Assert.NotNull(first.Find("ChooseControllerCanvas"));
            Assert.Equal(1, StoredKeys.NewInstall2.Get(first.Prefs));
            Assert.True(first.Find("RightButtonON")!.IsShown, "the chooser should open with Right lit");
            var pointer = new PointerDriver(first);
            // Right is already lit when the chooser opens, so the right-handed case clicks just
            // Ready.
            if (pickLeft) pointer.Click("ButtonLeft");
            first.RunSeconds(0.5f);
            pointer.Click("ButtonReady");
            first.RunSeconds(1.5f);

            Assert.Equal(stored, StoredKeys.VrController.Get(first.Prefs));
            Assert.Equal(GameScenes.ClubHouse, first.Scenes.Active.Name);
            // The new player is still greeted as one in the clubhouse.
            Assert.Equal(1, StoredKeys.NewInstall2.Get(first.Prefs));
            Assert.Equal(0, StoredKeys.FirstTime.Get(first.Prefs));
            Assert.Equal(0, first.UnhandledErrors);
        }

        using GameContext second = Start();
        second.RunSeconds(0.3f);
        Assert.Null(second.Find("ChooseControllerCanvas"));
        // The new-install mark outlasts the whole first run and is found cleared only after the
        // second start.
        Assert.Equal(0, StoredKeys.NewInstall2.Get(second.Prefs));
        second.RunSeconds(1f);
        Assert.Equal(GameScenes.ClubHouse, second.Scenes.Active.Name);
        Assert.Equal(stored, StoredKeys.VrController.Get(second.Prefs));
    }

    /// <summary>
    /// The stored hand is the opposite of the connected controller in both rows, so a check that
    /// did nothing would fail.
    /// </summary>
    public static TheoryData<bool, bool, int, int> Controllers => new()
    {
        // left connected, right connected, stored hand, hand settled
        { true, false, 1, 2 },
        { false, true, 2, 1 },
    };

    [Theory]
    [MemberData(nameof(Controllers))]
    public void One_controller_in_the_clubhouse_settles_the_hand_at_once_and_the_player_walks_after_the_welcome(bool left, bool right, int stored, int settled)
    {
        using GameContext game = ClubHouse(stored, left, right);
        game.RunSeconds(1f);
        Assert.Equal(settled, StoredKeys.VrController.Get(game.Prefs));
        Assert.Null(game.Find("ChooseControllerCanvas"));
        // After one second the hand is settled but the player is still held; walking is allowed by
        // 3.2 seconds in total.
        Assert.False(Walks(game));
        game.RunSeconds(2.2f);
        Assert.True(Walks(game));
        Assert.NotNull(game.Find("ClubHouseMenu"));
        // The anchor of the hand not chosen can no longer be found: the left one when 1 is
        // settled, the right one when 2 is.
        Assert.Null(game.Find(settled == 1 ? "LeftControllerAnchor" : "RightcontrollerAnchor"));
    }

    [Fact]
    public void Two_controllers_open_the_chooser_on_the_stored_hand_and_Ready_settles_the_one_chosen()
    {
        using GameContext game = ClubHouse(stored: 2, left: true, right: true);
        game.RunSeconds(1f);
        Assert.NotNull(game.Find("ChooseControllerCanvas"));
        Assert.True(game.Find("LeftButtonON")!.IsShown);
        var pointer = new PointerDriver(game);
        pointer.Click("ButtonLeft");
        // Clicking the hand that is already lit keeps it lit rather than toggling it off.
        Assert.True(game.Find("LeftButtonON")!.IsShown);
        pointer.Click("ButtonRight");
        Assert.True(game.Find("RightButtonON")!.IsShown);
        game.RunSeconds(0.5f);
        pointer.Click("ButtonReady");
        game.RunSeconds(2.2f);
        Assert.Equal(1, StoredKeys.VrController.Get(game.Prefs));
        Assert.True(Walks(game));
        Assert.Null(game.Find("ChooseControllerCanvas"));
        Assert.NotNull(game.Find("ClubHouseMenu"));
    }

    [Fact]
    public void With_no_controller_shown_the_check_waits_for_one_instead_of_leaving_the_player_stuck()
    {
        using GameContext game = ClubHouse(stored: 1, left: false, right: false, frames: 120);
        game.RunSeconds(2f);
        // The player is held while no controller is connected, and the stored hand stays as it
        // was.
        Assert.False(Walks(game));
        Assert.Equal(1, StoredKeys.VrController.Get(game.Prefs));
        Connect(game, left: true, right: false, frames: 1);
        game.RunSeconds(3f);
        // The left controller that then appears overrides the stored right hand, changing 1 to 2.
        Assert.Equal(2, StoredKeys.VrController.Get(game.Prefs));
        Assert.True(Walks(game));
    }

    [Fact]
    public void A_later_visit_makes_no_decision_and_keeps_the_clubhouse_menu_shown()
    {
        using GameContext game = ClubHouse(stored: 2, left: true, right: true, firstTime: 1);
        // Four seconds is longer than the first-visit tests need to settle and release the player,
        // so a chooser would have had time to open.
        game.RunSeconds(4f);
        Assert.Null(game.Find("ChooseControllerCanvas"));
        Assert.NotNull(game.Find("ClubHouseMenu"));
        Assert.Equal(2, StoredKeys.VrController.Get(game.Prefs));
        Assert.True(Walks(game));
    }

    /// <summary>
    /// The second argument passed is Tethered, so the Standalone rows show the headset type
    /// overriding it.
    /// </summary>
    [Theory]
    [InlineData(8, ControllerType.Standalone)]
    [InlineData(9, ControllerType.Standalone)]
    [InlineData(4100, ControllerType.Standalone)]
    [InlineData(4098, ControllerType.Tethered)]
    [InlineData(5, ControllerType.Tethered)]
    public void The_headset_type_sets_the_rig_behaviours_controller_type(int headsetType, ControllerType expected) =>
        Assert.Equal(expected, HeadsetControllerTypes.For(headsetType, ControllerType.Tethered));

    /// <summary>
    /// Settings and controllers are put in place before the scene loads. The caller owns the
    /// returned game and has to dispose it.
    /// </summary>
    private GameContext ClubHouse(int stored, bool left, bool right, int firstTime = 0, int frames = 600)
    {
        var game = new GameContext(new GameOptions { DataFolder = _data });
        GameScenes.RegisterAll(game);
        StoredKeys.VrController.Set(game.Prefs, stored);
        StoredKeys.FirstTime.Set(game.Prefs, firstTime);
        Connect(game, left, right, frames);
        Assert.Null(game.Scenes.LoadNow(GameScenes.ClubHouse));
        return game;
    }

    private static void Connect(GameContext game, bool left, bool right, int frames) =>
        game.Headset.Script.Hold(frames, frame =>
        {
            frame.Left.Connected = left;
            frame.Right.Connected = right;
        });

    private static bool Walks(GameContext game)
    {
        GameObject player = game.Find("XRPlayer")!;
        // Walking needs both the collider and the locomotion controller enabled; either one off
        // counts as held.
        return player.GetComponent<CharacterCollider>()!.Enabled && player.GetComponent<LocomotionController>()!.Enabled;
    }
}
