/*
 * Checks the hub's voices, the flags it raises on the network hub for the other players, and its
 * reward counters. Most tests build a HubScene, set a few hub fields, call one hub method and read
 * the result from an audio source, the network hub or the rewards object. Where many methods
 * behave alike, a table names each method with its expected result, and the test calls it by
 * reflection. Delayed voices are checked just before and just after they are due.
 */
using Golf.Fixtures.Shot;
using Golf.Game.Multiplayer;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Shot;

public sealed class VoicesAndOnlineFlagsTests
{
    /// <summary>
    /// Each row gives the method, its audio source, VoiceOvers, PlayAllHoles and whether the voice
    /// speaks. VoiceOvers 0 means voices are on and 1 off; PlayAllHoles 2 means a single hole.
    /// </summary>
    public static TheoryData<string, string, int, int, bool> Voices => new()
    {
        { nameof(BallHit.PlayBirdieSound), "audioSourceBirdie", 0, 1, true },
        { nameof(BallHit.PlayBirdieSound), "audioSourceBirdie", 0, 2, false },
        { nameof(BallHit.PlayBirdieSound), "audioSourceBirdie", 1, 1, false },
        { nameof(BallHit.PlayEagleSound), "audioSourceEagle", 0, 1, true },
        { nameof(BallHit.PlayEagleSound), "audioSourceEagle", 0, 2, false },
        { nameof(BallHit.PlayEagleSound), "audioSourceEagle", 1, 1, false },
        { nameof(BallHit.PlayHoleInOneSound), "audioSourceHoleInOne", 0, 1, true },
        { nameof(BallHit.PlayHoleInOneSound), "audioSourceHoleInOne", 0, 2, true },
        { nameof(BallHit.PlayHoleInOneSound), "audioSourceHoleInOne", 1, 1, false },
        { nameof(BallHit.PlayNiceShotSound), "audioSourceNiceShot", 0, 1, true },
        { nameof(BallHit.PlayNiceShotSound), "audioSourceNiceShot", 0, 2, false },
    };

    [Theory]
    [MemberData(nameof(Voices))]
    public void A_voice_speaks_unless_voice_overs_are_off_or_a_single_hole_is_played_where_only_the_hole_in_one_speaks(string method, string source, int voiceOvers, int playAllHoles, bool speaks)
    {
        using var scene = new HubScene();
        scene.Hub.VoiceOvers = voiceOvers;
        StoredKeys.PlayAllHoles.Set(scene.Game.Prefs, playAllHoles);
        // The lookup finds public methods only, and these take no arguments. A method made private
        // would come back as null and fail here, at the call.
        typeof(BallHit).GetMethod(method)!.Invoke(scene.Hub, null);
        Assert.Equal(speaks, scene.Voice(source).IsPlaying);
    }

    [Fact]
    public void The_birdie_voice_waits_for_the_chance_of_birdie_voice_to_end()
    {
        using var scene = new HubScene();
        // The birdie voice is dropped, not cut in over the one already speaking.
        scene.Voice("audioSourceChanceBirdie").Play();
        scene.Hub.PlayBirdieSound();
        Assert.False(scene.Voice("audioSourceBirdie").IsPlaying);
    }

    /// <summary>
    /// The ball's state is changed at 1.4 s, after the call but before the voice is due at 1.5 s.
    /// The voice must therefore go by the state at the end of the wait, not at the call.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, false)]
    [InlineData(0, 1, false)]
    public void The_chance_of_birdie_voice_speaks_1_5_s_later_if_the_ball_lies_still_outside_the_cup(int moving, int holed, bool speaks)
    {
        using var scene = new HubScene();
        scene.Hub.PlayChanceBirdieSound();
        scene.RunSeconds(1.4f);
        Assert.False(scene.Voice("audioSourceChanceBirdie").IsPlaying);
        (scene.Hub.GolfBallMoving, scene.Hub.GlobalBallInHole) = (moving, holed);
        scene.RunSeconds(0.2f);
        Assert.Equal(speaks, scene.Voice("audioSourceChanceBirdie").IsPlaying);
    }

    [Fact]
    public void The_water_voice_speaks_1_s_later_and_once_per_hole()
    {
        using var scene = new HubScene();
        scene.Hub.PlayOhNoSound();
        // The mark is set at the call, a second before the voice is heard, so a second call during
        // the wait is already refused.
        Assert.Equal(1, scene.Hub.OhNoSoundPlayed);
        scene.RunSeconds(0.9f);
        Assert.False(scene.Voice("audioSourceOhNo").IsPlaying);
        scene.RunSeconds(0.2f);
        Assert.True(scene.Voice("audioSourceOhNo").IsPlaying);
        // Stopped by hand so that the last check can only see a voice started by the second call.
        // The 1.2 s that follow are longer than the delay.
        scene.Voice("audioSourceOhNo").Stop();
        scene.Hub.PlayOhNoSound();
        scene.RunSeconds(1.2f);
        Assert.False(scene.Voice("audioSourceOhNo").IsPlaying);
    }

    /// <summary>
    /// With the ball holed nothing sounds and CloseToHole stays at 1. Otherwise the sigh plays and
    /// uses up CloseToHole, and the network flag is raised only when online.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void The_crowd_sighs_at_a_near_miss_even_with_voice_overs_off_and_online_the_others_hear_it(int holed, int online)
    {
        using var scene = new HubScene();
        scene.Hub.VoiceOvers = 1;
        scene.Hub.OnlineMultiplayer = online;
        scene.Hub.GlobalBallInHole = holed;
        scene.Hub.CloseToHole = 1;
        scene.Hub.PlayJustMissedSound();
        // The sigh plays from the TopMenu source and not from a voice source of its own.
        Assert.Equal(holed == 0, scene.Voice("TopMenu").IsPlaying);
        Assert.Equal(holed == 0 && online == 1 ? 1 : 0, scene.Network.MultiSoundCrowdJustMissed);
        Assert.Equal(holed == 0 ? 0 : 1, scene.Hub.CloseToHole);
    }

    /// <summary>
    /// Each row pairs a hub method with the network field it must raise. The names do not always
    /// match: fast sync raises GolfBallOffGreen and slow sync GolfBallOnGreen.
    /// </summary>
    public static TheoryData<string, string, int> Flags => new()
    {
        { nameof(BallHit.MultiBallRenderOn), nameof(NetworkPlayerSpawner.MultiBallOn), 1 },
        { nameof(BallHit.MultiBallRenderOff), nameof(NetworkPlayerSpawner.MultiBallOff), 1 },
        { nameof(BallHit.MultiBallFastSync), nameof(NetworkPlayerSpawner.GolfBallOffGreen), 1 },
        { nameof(BallHit.MultiBallSlowSync), nameof(NetworkPlayerSpawner.GolfBallOnGreen), 1 },
        { nameof(BallHit.SendGolfBallTrailOff), nameof(NetworkPlayerSpawner.GolfBallTrailOff), 1 },
        { nameof(BallHit.MultiScoreTextUpdate), nameof(NetworkPlayerSpawner.MultiScoreUpdate), 1 },
        { nameof(BallHit.UpdatePlayerCard), nameof(NetworkPlayerSpawner.MultiUpdatePlayersCard), 1 },
        { nameof(BallHit.MultiNextHole), nameof(NetworkPlayerSpawner.MultiNextHole), 1 },
    };

    /// <summary>
    /// MultiSoundCanPlay must stay 0, since these hooks pass on state and not sound.
    /// </summary>
    [Theory]
    [MemberData(nameof(Flags))]
    public void Each_online_hook_raises_its_flag_on_the_network_hub_and_sends_no_sound(string method, string flag, int value)
    {
        using var scene = new HubScene();
        typeof(BallHit).GetMethod(method)!.Invoke(scene.Hub, null);
        Assert.Equal(value, Flag(scene.Network, flag));
        Assert.Equal(0, scene.Network.MultiSoundCanPlay);
    }

    /// <summary>
    /// The two cheers share one field and differ by value: 1 for the plain cheer and 2 for the
    /// greatest.
    /// </summary>
    public static TheoryData<string, string, int> Sounds => new()
    {
        { nameof(BallHit.MultiSoundEffectDriver), nameof(NetworkPlayerSpawner.MultiSoundDriver), 1 },
        { nameof(BallHit.MultiSoundEffectPutter), nameof(NetworkPlayerSpawner.MultiSoundPutter), 1 },
        { nameof(BallHit.MultiSoundEffectGrass), nameof(NetworkPlayerSpawner.MultiSoundGolfBallHitGrass), 1 },
        { nameof(BallHit.MultiSoundEffectTreeTrunk), nameof(NetworkPlayerSpawner.MultiSoundTreeTrunk), 1 },
        { nameof(BallHit.MultiSoundEffectBranch), nameof(NetworkPlayerSpawner.MultiSoundBranch), 1 },
        { nameof(BallHit.MultiSoundEffectBallInHole), nameof(NetworkPlayerSpawner.MultiSoundBallInHole), 1 },
        { nameof(BallHit.MultiSoundEffectBallInBunker), nameof(NetworkPlayerSpawner.MultiSoundBallInBunker), 1 },
        { nameof(BallHit.MultiSoundEffectSandWedgeHit), nameof(NetworkPlayerSpawner.MultiSoundSandWedgeHit), 1 },
        { nameof(BallHit.MultiSoundEffectCrowdClap), nameof(NetworkPlayerSpawner.MultiSoundCrowdClap), 1 },
        { nameof(BallHit.MultiSoundEffectCrowdCheer), nameof(NetworkPlayerSpawner.MultiSoundCrowdCheer), 1 },
        { nameof(BallHit.MultiSoundEffectCrowdCheerMax), nameof(NetworkPlayerSpawner.MultiSoundCrowdCheer), 2 },
        { nameof(BallHit.MultiSoundEffectCrowdJustMissed), nameof(NetworkPlayerSpawner.MultiSoundCrowdJustMissed), 1 },
    };

    /// <summary>
    /// Besides its own flag each sound must raise MultiSoundCanPlay, which sets it apart from the
    /// plain state hooks.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sounds))]
    public void Each_online_sound_raises_its_flag_with_the_sound_flag(string method, string flag, int value)
    {
        using var scene = new HubScene();
        typeof(BallHit).GetMethod(method)!.Invoke(scene.Hub, null);
        Assert.Equal(value, Flag(scene.Network, flag));
        Assert.Equal(1, scene.Network.MultiSoundCanPlay);
    }

    /// <summary>
    /// Clubs 7 and 4 sound long (2) even at 0.2 or no power. Clubs 11 and 12 need more than 0.7:
    /// 0.8 gives 2, while exactly 0.7 still gives 1.
    /// </summary>
    [Theory]
    [InlineData(7, 0.2f, 2)]
    [InlineData(4, 0f, 2)]
    [InlineData(11, 0.5f, 1)]
    [InlineData(11, 0.8f, 2)]
    [InlineData(12, 0.7f, 1)]
    public void An_iron_shot_sounds_long_for_the_3_to_9_iron_and_for_other_clubs_above_0_7_power(int clubUsed, float power, int sound)
    {
        using var scene = new HubScene();
        scene.Hub.PowerBar = new GameObject(scene.Game, "PowerBar");
        // The power is read from the bar's fill, so the bar must be in place before the sound is
        // asked for.
        scene.Hub.PowerBar.Add(new ProgressBar()).Fill = power;
        scene.Hub.ClubUsed = clubUsed;
        scene.Hub.MultiSoundEffectIron();
        Assert.Equal(sound, scene.Network.MultiSoundIron);
    }

    /// <summary>
    /// There are three steps: 0.4 gives 1, 0.7 still belongs to the middle step, and 0.71 is
    /// already the loudest.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 1)]
    [InlineData(0.7f, 2)]
    [InlineData(0.71f, 3)]
    public void A_wood_shot_sounds_by_the_swing_volume(float volume, int sound)
    {
        using var scene = new HubScene();
        scene.Hub.ClubSoundVolume = volume;
        scene.Hub.MultiSoundEffectWood();
        Assert.Equal(sound, scene.Network.MultiSoundWood);
    }

    [Fact]
    public void A_splash_sends_its_position_with_the_water_sound()
    {
        using var scene = new HubScene();
        scene.Hub.MultiSoundEffectWater(1f, 2f, 3f);
        // The position must arrive along with the sound flags, so that the others can place the
        // splash.
        Assert.Equal(new System.Numerics.Vector3(1f, 2f, 3f), scene.Network.SplashPos);
        Assert.Equal((1, 1), (scene.Network.MultiSoundWater, scene.Network.MultiSoundCanPlay));
    }

    /// <summary>
    /// The inputs are front tee, back tee, holed and on the green; the tuple lists three pairs of
    /// opposite flags, and in each pair exactly one is raised. On the back tee or holed, the ball
    /// and its trail are off. On the green the ball is shown without a trail. With no input set the
    /// result is the same as on the front tee.
    /// </summary>
    public static TheoryData<int, int, int, int, (int On, int Off, int TrailOn, int TrailOff, int OffGreen, int OnGreen)> Rejoins => new()
    {
        { 1, 0, 0, 0, (1, 0, 1, 0, 1, 0) },
        { 0, 1, 0, 0, (0, 1, 0, 1, 1, 0) },
        { 0, 0, 1, 0, (0, 1, 0, 1, 1, 0) },
        { 0, 0, 0, 1, (1, 0, 0, 1, 0, 1) },
        { 0, 0, 0, 0, (1, 0, 1, 0, 1, 0) },
    };

    [Theory]
    [MemberData(nameof(Rejoins))]
    public void After_a_rejoin_the_ball_state_is_announced_again(int teeFront, int teeBack, int holed, int onGreen, (int, int, int, int, int, int) flags)
    {
        using var scene = new HubScene();
        // These three start at 1, as a lost connection leaves them, so the zeros checked at the
        // end prove that the rejoin cleared them.
        scene.Network.TTLReached = 1;
        scene.Network.MultiPlayer3Inactive = 1;
        scene.Hub.MultiDisconnectionInProgress = 1;
        (scene.Hub.TeeFront, scene.Hub.TeeBack, scene.Hub.GlobalBallInHole, scene.Hub.BallOnGreen) = (teeFront, teeBack, holed, onGreen);
        scene.Hub.PlayCanContinueAfterRejoin();
        NetworkPlayerSpawner n = scene.Network;
        Assert.Equal(flags, (n.MultiBallOn, n.MultiBallOff, n.GolfBallTrailOn, n.GolfBallTrailOff, n.GolfBallOffGreen, n.GolfBallOnGreen));
        // The rejoin also asks for a fresh tracking count and a score update, both raised to 1.
        Assert.Equal((0, 0, 1, 1, 0), (n.TTLReached, n.MultiPlayer3Inactive, n.ResetTrackingCount, n.MultiScoreUpdate, scene.Hub.MultiDisconnectionInProgress));
    }

    [Fact]
    public void The_reward_counters_count_on_the_rewards_object()
    {
        using var scene = new HubScene();
        scene.Hub.RewardsUpdateHoleInOne();
        scene.Hub.RewardsUpdateEagle();
        // Called twice so that the expected 2 shows a running count and not a flag.
        scene.Hub.RewardsUpdateEagle();
        scene.Hub.RewardsUpdateBirdie();
        scene.Hub.RewardsUpdateChipIn();
        scene.Hub.RewardsUpdateTotalScore(-3);
        var r = scene.Rewards;
        Assert.Equal((1, 2, 1, 1, -3), (r.HoleInOne, r.EagleCount, r.BirdieCount, r.ChipIn, r.HoleParTotalTotal));
    }

    /// <summary>
    /// Reads a public field by name. The field must hold an int, and a member turned into a
    /// property would no longer be found, so the lookup would fail at run time and not when
    /// compiling.
    /// </summary>
    private static int Flag(NetworkPlayerSpawner hub, string name) => (int)typeof(NetworkPlayerSpawner).GetField(name)!.GetValue(hub)!;
}
