using Golf.Platform.Core;

namespace Golf.Game.Tests.Menus;

/// <summary>
/// The clubhouse's online area with the mouse and no server: how this player joins (play or watch, the avatar ring),
/// the private match that says plainly why online play is off, and Close, which takes the player back offline.
/// </summary>
public sealed class OnlineMenusOfflineTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("golf-online-menus-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Theory]
    // The ring runs 1 .. 11, the spectator's drone, and 1 again, from the avatar stored.
    [InlineData(1, "MultiAvatarLeft", "MultiAvatarObserver", 999, 1)]
    [InlineData(999, "MultiAvatarRight", "MultiAvatar1", 1, 0)]
    [InlineData(11, "MultiAvatarRight", "MultiAvatarObserver", 999, 1)]
    [InlineData(999, "MultiAvatarLeft", "MultiAvatar11", 11, 0)]
    [InlineData(4, "MultiAvatarRight", "MultiAvatar5", 5, 0)]
    public void The_avatar_ring_steps_round_to_the_drone_and_the_choice_is_stored_with_the_spectator_flag(int stored, string arrow, string shown, int avatar, int observer)
    {
        using var clubHouse = new ClubHouseFromTheStart(_data);
        StoredKeys.Avatar.Set(clubHouse.Game.Prefs, stored);
        clubHouse.Mouse.Click("ButtonMainMulti");
        clubHouse.Mouse.Click("ButtonMultiAvatar");
        // The bottom menu goes while the avatar page shows.
        Assert.False(clubHouse.Shows("ButtonMainMulti"));
        clubHouse.Mouse.Click("Button" + arrow);
        Assert.Equal([shown], Previews(clubHouse));
        clubHouse.Mouse.Click("ButtonMultiAvatarSelect");
        Assert.Equal((avatar, observer), (clubHouse.Stored("Avatar"), clubHouse.Stored("Observer")));
        Assert.True(clubHouse.Shows("MultiMenu1"));
        Assert.True(clubHouse.Shows("ButtonMainMulti"));
    }

    [Fact]
    public void Watching_twice_then_playing_gives_the_golfer_its_avatar_back_and_not_the_drone()
    {
        using var clubHouse = new ClubHouseFromTheStart(_data);
        StoredKeys.Avatar.Set(clubHouse.Game.Prefs, 3);
        clubHouse.Mouse.Click("ButtonMainMulti");
        foreach (string button in new[] { "ButtonMultiWatch", "ButtonMultiWatch" })
        {
            clubHouse.Mouse.Click("ButtonPlayOrWatch");
            clubHouse.Mouse.Click(button);
            Assert.Equal((999, 1, 3), (clubHouse.Stored("Avatar"), clubHouse.Stored("Observer"), clubHouse.Stored("PreviousAvatar")));
        }
        clubHouse.Mouse.Click("ButtonPlayOrWatch");
        clubHouse.Mouse.Click("ButtonMultiPlay");
        Assert.Equal((3, 0), (clubHouse.Stored("Avatar"), clubHouse.Stored("Observer")));
        Assert.True(clubHouse.Shows("MultiMenu1"));
        // Opened again, the avatar page shows the golfer's avatar.
        clubHouse.Mouse.Click("ButtonMultiAvatar");
        Assert.Equal(["MultiAvatar3"], Previews(clubHouse));
    }

    [Fact]
    public void The_private_match_with_no_server_says_why_and_close_takes_the_player_back_offline_to_the_usual_place()
    {
        using var clubHouse = new ClubHouseFromTheStart(_data);
        GameContext game = clubHouse.Game;
        Assert.True(clubHouse.Shows("Pauser"));
        clubHouse.Mouse.Click("ButtonMainMulti");
        // Online play never pauses: the headset pause goes with the online menus.
        Assert.False(clubHouse.Shows("Pauser"));
        Assert.Equal((1, 1, 0, 0), (clubHouse.Stored("GolfCourseChosen"), clubHouse.Stored("PlayAllHoles"), clubHouse.Stored("OCM"), clubHouse.Stored("MultiPersonAlreadyJoined")));
        clubHouse.Mouse.Click("ButtonPrivateMatch");
        game.RunSeconds(0.5f);
        Assert.True(clubHouse.Shows("ConnectingMessageFailed"));
        Assert.False(clubHouse.Shows("MultiConnectingToLobby"));
        Assert.False(clubHouse.Shows("ButtonPrivateMatch"));
        Assert.False(clubHouse.Shows("MultiMenu2"));
        Assert.Equal(Golf.Game.Multiplayer.NetworkManager3.NoServer, game.Find("OnlineStatus")!.GetComponent<Golf.Platform.Ui.TextPanel>()!.Text);

        // Close, from a step aside: offline, no seat, not watching, back at the usual place with the bottom menu.
        StoredKeys.Observer.Set(game.Prefs, 1);
        GameObject rig = game.Find("XRPlayer")!;
        rig.Transform.Position += new System.Numerics.Vector3(0.4f, 0f, 0.2f);
        clubHouse.Mouse.Click("ButtonMenuMultiClose");
        Assert.Equal((0, 0, 0), (clubHouse.Stored("OnlineMultiPlayer"), clubHouse.Stored("MultiSpawnPoint"), clubHouse.Stored("Observer")));
        Assert.InRange(System.Numerics.Vector3.Distance(game.Find("SpawnPointOrig")!.Transform.Position, rig.Transform.Position), 0f, 0.01f);
        Assert.False(clubHouse.Shows("MenuMulti"));
        Assert.True(clubHouse.Shows("ButtonMainMulti"));
        // Opened again, the first page offers the private match again.
        clubHouse.Mouse.Click("ButtonMainMulti");
        Assert.True(clubHouse.Shows("ButtonPrivateMatch"));
        Assert.False(clubHouse.Shows("ConnectingMessageFailed"));
        Assert.Equal(0, game.UnhandledErrors);
    }

    private static string[] Previews(ClubHouseFromTheStart clubHouse) =>
        Enumerable.Range(1, 11).Select(n => $"MultiAvatar{n}").Append("MultiAvatarObserver").Where(clubHouse.Shows).ToArray();
}
