/*
 * Checks when MirroredScript flips the course root and turns chosen children back, and which keys
 * two variant switches write when shown. Course builds a root, its 38 named children and the
 * mirror, and shows the mirror last so that it acts on finished objects. The tests then read the
 * local scales and the handedness.
 */
using System.Numerics;
using Golf.Game.Round;
using Golf.Platform.Core;
using Golf.Platform.Scenes;

namespace Golf.Game.Tests.Round;

public sealed class MirroredScriptTests
{
    /// <summary>
    /// One ball parent, 18 satellite camera parents and 19 light parents, the last of which breaks
    /// the numbering with its own name, LightParentHole18End.
    /// </summary>
    private static readonly string[] TurnedBack =
        new[] { "GolfBallSpinParent" }
            .Concat(Enumerable.Range(1, 18).Select(n => $"SatCamParent{n}"))
            .Concat(Enumerable.Range(1, 19).Select(n => n == 19 ? "LightParentHole18End" : $"LightParentHole{n}"))
            .ToArray();

    // The course root with the children the mirror turns back, and the mirror itself, shown once the keys are set.
    private static GameContext Course(string keys)
    {
        var game = new GameContext(new GameOptions());
        // The cases separate their keys with spaces, while Write is given semicolons.
        CatalogueKeys.Write(game.Prefs, keys.Replace(' ', ';'));
        var root = new GameObject(game, "ReverseParent");
        root.Transform.LocalScale = new Vector3(100f);
        // 0.01 under the root's 100 cancels to a world scale of 1.
        foreach (string name in TurnedBack) new GameObject(game, name, root.Transform).Transform.LocalScale = new Vector3(0.01f);
        var mirror = new GameObject(game, "MirroredCourse");
        MirroredScript script = mirror.Add(new MirroredScript());
        mirror.SwitchOff();
        // Wired after the named objects exist and before the mirror is shown, so its references
        // are filled when it wakes.
        SceneWiring.Wire(script);
        mirror.SwitchOn();
        return game;
    }

    /// <summary>
    /// PlayNormal=2 is enough alone. Otherwise SaveGameMirrored=2, LoadLastGame=1 and SaveGame=1
    /// are needed together, and three of the rows each break one of them.
    /// </summary>
    [Theory]
    [InlineData("PlayNormal=2 SaveGameMirrored=1 LoadLastGame=0", true)]
    [InlineData("PlayNormal=1 SaveGameMirrored=2 LoadLastGame=1 SaveGame=1", true)]
    [InlineData("PlayNormal=1 SaveGameMirrored=2 LoadLastGame=0 SaveGame=1", false)]
    [InlineData("PlayNormal=1 SaveGameMirrored=2 LoadLastGame=1 SaveGame=0", false)]
    [InlineData("PlayNormal=1 SaveGameMirrored=1 LoadLastGame=1 SaveGame=1", false)]
    [InlineData("PlayNormal=0 SaveGameMirrored=0 LoadLastGame=0", false)]
    public void The_course_is_mirrored_for_the_mirrored_order_or_a_mirrored_round_being_resumed(string keys, bool mirrored)
    {
        using GameContext game = Course(keys);

        Assert.Equal(mirrored ? new Vector3(100f, 100f, -100f) : new Vector3(100f), game.Find("ReverseParent")!.Transform.LocalScale);
        Assert.All(TurnedBack, name => Assert.Equal(mirrored ? new Vector3(1f, 1f, -1f) : new Vector3(0.01f), game.Find(name)!.Transform.LocalScale));
    }

    [Fact]
    public void The_turned_back_children_keep_their_handedness_under_the_mirrored_root()
    {
        using GameContext game = Course("PlayNormal=2");

        Assert.True(game.Find("ReverseParent")!.Transform.IsMirrored);
        // The child's negative Z meets the root's negative Z, and two flips cancel: -1 times -100
        // is positive.
        Assert.All(TurnedBack, name => Assert.False(game.Find(name)!.Transform.IsMirrored, name));
    }

    [Theory]
    [InlineData(typeof(SetNormalReverseScript), "PlayNormal=2 VodoZevir=0 DrivingRange=1")]
    [InlineData(typeof(TestVodoZevirScript), "PlayNormal=1 VodoZevir=1 DrivingRange=0")]
    public void A_variant_switch_writes_its_keys_when_shown(Type switchType, string expected)
    {
        using var game = new GameContext(new GameOptions());
        // PlayNormal and DrivingRange both start at 1, so a changed value was written by the
        // switch: the first one turns PlayNormal to 2 and leaves DrivingRange, the second does the
        // reverse and turns DrivingRange to 0.
        StoredKeys.PlayNormal.Set(game.Prefs, 1);
        StoredKeys.DrivingRange.Set(game.Prefs, 1);
        var holder = new GameObject(game, "Switch");
        holder.SwitchOff();
        holder.Add((Component)Activator.CreateInstance(switchType)!);

        holder.SwitchOn();

        Assert.Equal(expected, string.Join(' ', new[] { StoredKeys.PlayNormal, StoredKeys.VodoZevir, StoredKeys.DrivingRange }.Select(k => $"{k.Name}={k.Get(game.Prefs)}")));
    }
}
