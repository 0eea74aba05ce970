using System.Numerics;
using Golf.Game.Clubhouse;
using Golf.Game.Menus;
using Golf.Game.Tests.EndToEnd;
using Golf.Game.Scenes.Courses;
using Golf.Platform.Core;
using Golf.Platform.Motion;
using Golf.Platform.Input;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Clubhouse.FlyOver;

/// <summary>
/// The treasure chest on the island course's fifth hole, reached from the start scene: the explorer's jet pack, flown
/// there with the keys, opens it, shows the sign and unlocks the reward club for good; on a later visit the chest
/// stands open with no sign and the island's club gone.
/// </summary>
public sealed class TreasureChestTests
{
    [Fact]
    [Trait("Category", "slow")]
    public void The_jet_pack_opens_the_chest_and_a_later_visit_finds_it_open_without_the_club()
    {
        string data = Directory.CreateTempSubdirectory("golf-treasure-").FullName;
        try
        {
            OpenWithTheJetPack(data);
            using var again = new CourseFromTheStart(data, TreasureIsland.Hole, (StoredKeys.GolfCourseChosen, IslandCourse));
            Assert.Equal(1, StoredKeys.ClubReward(TreasureScript.RewardClub).Get(again.Game.Prefs));
            GameObject chest = again.Game.AllObjects().First(o => o.Name == "TreasureChest");
            Assert.Equal(1, chest.GetComponent<TreasureScript>()!.Unlocked);
            Assert.True(chest.GetComponent<Animator>()!.Enabled, "the chest is not open");
            Assert.Null(again.Game.Find("IslandClub"));
            Assert.Null(again.Game.Find("TreasureSign"));
            Assert.Equal(0, again.Game.UnhandledErrors);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private const int IslandCourse = 15;

    private static void OpenWithTheJetPack(string data)
    {
        using var course = new CourseFromTheStart(data, TreasureIsland.Hole, (StoredKeys.GolfCourseChosen, IslandCourse));
        GameObject chest = course.Game.AllObjects().First(o => o.Name == "TreasureChest");
        var treasure = chest.GetComponent<TreasureScript>()!;
        Assert.Equal(0, treasure.Unlocked);
        Assert.NotNull(course.Game.Find("IslandClub"));
        Assert.Null(course.Game.Find("TreasureSign"));

        var mouse = new ScriptedMouse(course.Game);
        Pointer.Of(course.Game).Aim = null;
        Pointer.Of(course.Game).ButtonOverride = null;
        course.Game.RunSeconds(MenuOpenScript.OpenAfterSeconds + GolfButtonExpand.LockSeconds);
        mouse.Click("ExplorerButton");
        mouse.MoveAway();
        course.Game.RunSeconds(0.5f);
        FlyOnto(course.Game, course.Game.AllObjects().First(o => o.Name == "JetPackBody").Transform, chest.Transform, () => treasure.Unlocked == 1);

        Assert.Equal(1, treasure.Unlocked);
        Assert.NotNull(course.Game.Find("TreasureSign"));
        Assert.True(chest.GetComponent<Animator>()!.Enabled, "the chest did not open");
        Assert.Equal(1, StoredKeys.ClubReward(TreasureScript.RewardClub).Get(course.Game.Prefs));
        Assert.Equal(0, course.Game.UnhandledErrors);
    }

    // Steers with the keys as a player would: A and D turn towards the chest, Space thrusts, and over it the keys are let go.
    internal static void FlyOnto(GameContext game, Transform body, Transform chest, Func<bool> done)
    {
        var input = (ScriptedInput)game.Input.Backend;
        for (int step = 0; step < 1500 && !done(); step++)
        {
            Vector3 to = chest.Position - body.Position;
            float distance = new Vector2(to.X, to.Z).Length(), turn = Turn(body, chest);
            var keys = new List<Key>();
            if (MathF.Abs(turn) > 4f && distance > 1f) keys.Add(turn > 0f ? Key.A : Key.D);
            // Near the chest, short pushes; over it, nothing, and the jet pack's pull brings it down.
            if (distance > 1f && MathF.Abs(turn) < 30f && (distance > 20f || step % 3 == 0)) keys.Add(Key.Space);
            input.EnqueueChanged(frame =>
            {
                frame.HeldKeys.Clear();
                foreach (Key key in keys) frame.HeldKeys.Add(key);
            });
            game.RunFrames(6, 1f / 60f);
        }
        input.EnqueueChanged(frame => frame.HeldKeys.Clear());
        game.RunFrames(2, 1f / 60f);
    }

    /// <summary>The turn in degrees from where the body faces to where the target stands, seen from above; positive to the left.</summary>
    internal static float Turn(Transform body, Transform target)
    {
        Vector3 to = target.Position - body.Position;
        Vector2 flat = new(to.X, to.Z), facing = Vector2.Normalize(new Vector2(body.Forward.X, body.Forward.Z));
        return MathF.Atan2(facing.X * flat.Y - facing.Y * flat.X, Vector2.Dot(facing, flat)) * 180f / MathF.PI;
    }
}
