/*
 * Checks how rendering, scenery, sound and headset levels follow the headset type number and the
 * stored keys. The tests create a GameContext, usually with a chosen HeadsetType, write the keys
 * they need, add the components and read the result from the render world, audio system, headset
 * or scene objects. Scenery holds the shared setup for VrDetectCourse1Script, while the other
 * switches are tested on a few loose objects. Type 8 is the first-generation case throughout and
 * type 9 the usual later one. Keys and references must be in place before a switch starts, because
 * it makes its choice then.
 */
using Golf.Game.Clubhouse;
using Golf.Game.Rig.Quality;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Tests.Rig;

public sealed class QualitySwitchTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Owns the context and disposes of it. The parts are kept by name so that a test can ask
    /// whether one is showing without holding its own reference.
    /// </summary>
    private sealed class Scenery : IDisposable
    {
        public GameContext Game { get; }
        public Atmosphere Sky { get; }
        public Dictionary<string, GameObject> Parts { get; } = new();

        /// <summary>
        /// The keys callback runs on the fresh context before any object is made, so the stored
        /// choices are already there when the course script starts.
        /// </summary>
        public Scenery(int headsetType, Action<GameContext>? keys = null)
        {
            Game = new GameContext(new GameOptions { HeadsetType = headsetType });
            keys?.Invoke(Game);
            var root = new GameObject(Game, "Scenery");
            // The root is off while the parts are made and the script is given its references;
            // switching it on afterwards starts the script with everything it refers to in place.
            root.SwitchOff();
            foreach (string name in new[] { "SandParent", "DivotParent", "PracticeGreenTower", "PracticeGreenHut" }) Parts[name] = new GameObject(Game, name, root.Transform);
            Parts["Clouds"] = new GameObject(Game, "Clouds", root.Transform);
            // Clouds begin hidden while the other parts begin shown. Visible clouds therefore
            // prove that the script switched them on, and hidden sand or divots that it switched
            // them off.
            Parts["Clouds"].SwitchOff();
            Sky = new GameObject(Game, "SkyStatic").Add(new Atmosphere());
            root.Add(new VrDetectCourse1Script
            {
                SkyStatic = Sky, SandParent = Parts["SandParent"], DivotParent = Parts["DivotParent"], Clouds = Parts["Clouds"],
                PracticeGreenTower = Parts["PracticeGreenTower"], PracticeGreenHut = Parts["PracticeGreenHut"],
            });
            root.SwitchOn();
            Game.RunFrame(Frame);
        }

        public bool On(string name) => Parts[name].IsOn;

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// Type 8 gets quality index 2 offline and 3 online, with 2 samples; the other types listed get
    /// index 1 and 4 samples. The static sky goes with type 8 or with online play, so between the
    /// two type 9 rows only the sky changes.
    /// </summary>
    [Theory]
    [InlineData(8, 0, 2, 2, true)]
    [InlineData(8, 1, 3, 2, true)]
    [InlineData(9, 0, 1, 4, false)]
    [InlineData(9, 1, 1, 4, true)]
    [InlineData(4098, 0, 1, 4, false)]
    [InlineData(0, 0, 1, 4, false)]
    public void A_course_scene_sets_quality_anti_aliasing_and_sky_by_headset_model_and_online_play(int type, int online, int quality, int samples, bool staticSky)
    {
        using var scene = new Scenery(type, game => StoredKeys.OnlineMultiPlayer.Set(game.Prefs, online));
        RenderWorld render = RenderWorld.Of(scene.Game);
        Assert.Equal(quality, render.QualityLevelIndex);
        // Indices 2 and 3 both map to Low and 1 maps to High, so it takes the index above to tell
        // online from offline on type 8.
        Assert.Equal(quality is 2 or 3 ? QualityLevel.Low : QualityLevel.High, render.Quality);
        Assert.Equal(samples, render.AntiAliasing);
        Assert.Equal(staticSky, render.Sky == scene.Sky);
        // These headset levels are the same in every row: they depend on neither the model nor
        // online play.
        Assert.Equal((4, 4, 1, true), (scene.Game.Headset.ProcessorLevel, scene.Game.Headset.GraphicsLevel, scene.Game.Headset.FoveationLevel, scene.Game.Headset.DynamicFoveation));
    }

    [Theory]
    [InlineData(8, false)]
    [InlineData(9, true)]
    public void The_first_generation_headset_goes_without_sand_divots_and_the_practice_green_buildings_and_later_ones_get_clouds(int type, bool later)
    {
        // No keys are stored, so this is the plain course case; the two tests below each change a
        // single key from it.
        using var scene = new Scenery(type);
        Assert.Equal(later, scene.On("SandParent"));
        Assert.Equal(later, scene.On("DivotParent"));
        Assert.Equal(later, scene.On("PracticeGreenTower") && scene.On("PracticeGreenHut"));
        Assert.Equal(later, scene.On("Clouds"));
    }

    [Fact]
    public void In_practice_green_mode_the_first_generation_headset_keeps_the_tower_and_hut()
    {
        // Type 8 would hide both buildings in the plain case, so the practice green key alone is
        // what keeps them.
        using var scene = new Scenery(8, game => StoredKeys.PracticeGreen.Set(game.Prefs, 1));
        Assert.True(scene.On("PracticeGreenTower") && scene.On("PracticeGreenHut"));
    }

    [Theory]
    [InlineData(8)]
    [InlineData(9)]
    public void On_the_driving_range_the_divots_are_hidden_on_both_models(int type)
    {
        // Type 9 shows the divots in the plain case, so its row is the one where the driving range
        // key makes the difference; on type 8 they are hidden either way.
        using var scene = new Scenery(type, game => StoredKeys.DrivingRange.Set(game.Prefs, 1));
        Assert.False(scene.On("DivotParent"));
    }

    [Theory]
    [InlineData(15, 0f, 1.1f)]
    [InlineData(1, 1f, 0f)]
    public void The_sound_comes_up_slowly_on_the_IL_course_and_at_once_elsewhere(int course, float atStart, float secondsToFull)
    {
        using var scene = new Scenery(9, game => StoredKeys.GolfCourseChosen.Set(game.Prefs, course));
        AudioSystem audio = AudioSystem.Of(scene.Game);
        // Read right after the single frame run by Scenery: course 15 must still be silent then,
        // while course 1 is already at full volume.
        Assert.Equal(atStart, audio.MasterVolume);
        if (secondsToFull > 0f)
        {
            // For 1.1 s to full this first runs 1.0 s and expects a volume still below 1, then
            // runs on to 1.15 s, where it must be exactly 1. The row with zero seconds skips the
            // stepping.
            scene.Game.RunSeconds(secondsToFull - 0.1f);
            Assert.True(audio.MasterVolume < 1f);
            scene.Game.RunSeconds(0.15f);
        }
        Assert.Equal(1f, audio.MasterVolume);
    }

    [Theory]
    [InlineData(8, false)]
    [InlineData(9, true)]
    public void The_water_switch_stills_the_waves_on_every_headset_and_the_shimmer_on_the_first_generation_only(int type, bool shimmers)
    {
        using var game = new GameContext(new GameOptions { HeadsetType = type });
        var water = new GameObject(game, "Water");
        // Kept off until all three components are added, so the switch script starts with the
        // waves and the scroller already beside it.
        water.SwitchOff();
        var waves = water.Add(new WaveGen());
        var scroller = water.Add(new TextureScroller());
        water.Add(new Q1WaterOffScript());
        water.SwitchOn();
        game.RunFrame(Frame);
        Assert.False(waves.Enabled);
        Assert.Equal(shimmers, scroller.Enabled);
    }

    [Theory]
    [InlineData(8, false)]
    [InlineData(9, true)]
    public void Rocks_and_trees_keep_their_shadows_and_shadow_objects_only_on_later_headsets(int type, bool kept)
    {
        using var game = new GameContext(new GameOptions { HeadsetType = type });
        var rock = new GameObject(game, "Rock") { Tag = "Rock" };
        var rockRenderer = rock.Add(new MeshRenderer());
        var tree = new GameObject(game, "Tree") { Tag = "Tree" };
        var treeRenderer = tree.Add(new MeshRenderer());
        var shadow = new GameObject(game, "TreeShadow") { Tag = "Shadow" };
        // The rock, tree and shadow go through a frame before the switch is added, so it meets
        // objects already in the scene. It is handed no references; the tags are what mark these
        // objects out.
        game.RunFrame(Frame);
        new GameObject(game, "Switch").Add(new RockNoShadowScript());
        game.RunFrame(Frame);
        // Rocks and trees stay visible and only stop casting, whereas an object tagged Shadow is
        // switched off as a whole.
        Assert.Equal(kept, rockRenderer.CastsShadows);
        Assert.Equal(kept, treeRenderer.CastsShadows);
        Assert.Equal(kept, shadow.IsOn);
    }

    [Theory]
    [InlineData(8, true)]
    [InlineData(9, false)]
    public void The_scenery_sets_and_first_generation_materials_follow_the_headset_model(int type, bool first)
    {
        using var game = new GameContext(new GameOptions { HeadsetType = type });
        // Two separate instances, because the checks below compare materials by reference and not
        // by colour.
        var q1 = new Material(Colour.Black);
        var q2 = new Material(Colour.White);
        var on = new GameObject(game, "Vr1MultiOn");
        var off = new GameObject(game, "Vr1MultiOff");
        var sparkOff = new GameObject(game, "SparkOff");
        sparkOff.Add(new Q1SparkOff());
        var sparkOn = new GameObject(game, "SparkOn");
        sparkOn.Add(new Q1SparkOn());
        var rock = new GameObject(game, "Rock");
        MeshRenderer rockRenderer = rock.Add(new MeshRenderer());
        rock.Add(new RockSwap { Q1 = q1, Q2 = q2 });
        var tinted = new GameObject(game, "Tinted");
        MeshRenderer tint = tinted.Add(new MeshRenderer());
        // Only a type 8 material is supplied here, so on type 9 the check is just that it was not
        // applied. RockSwap above has one for each case and must end up with one of the two.
        tinted.Add(new LowerTint { Q1Mat = q1 });
        new GameObject(game, "Switch").Add(new Q1PerformanceScript { Vr1MultiOn = on, Vr1MultiOff = off });
        game.RunFrame(Frame);
        Assert.Equal((first, !first), (on.IsOn, off.IsOn));
        // The spark objects switch themselves and run opposite to their scene-set counterparts: on
        // type 8 SparkOff is hidden and SparkOn shown.
        Assert.Equal((!first, first), (sparkOff.IsOn, sparkOn.IsOn));
        Assert.Same(first ? q1 : q2, rockRenderer.Material);
        Assert.Equal(first, ReferenceEquals(tint.Material, q1));
    }

    // The online and larger courses' switch acts on the OC (12) and IL (15) courses and in any online round; elsewhere
    // both sets keep their scene state (here both shown).
    [Theory]
    [InlineData(8, 12, 0, true, false)]
    [InlineData(9, 15, 0, false, true)]
    [InlineData(8, 1, 1, true, false)]
    [InlineData(9, 1, 1, false, true)]
    [InlineData(8, 1, 0, true, true)]
    [InlineData(9, 50, 0, true, true)]
    public void The_online_scenery_switch_swaps_the_sets_only_on_the_larger_courses_and_online(int type, int course, int online, bool firstSet, bool laterSet)
    {
        using var game = new GameContext(new GameOptions { HeadsetType = type });
        // Both keys are written before the switch exists. Rows with course 12 or 15 are offline
        // and rows with course 1 are online, which shows that either condition is enough by
        // itself.
        StoredKeys.GolfCourseChosen.Set(game.Prefs, course);
        StoredKeys.OnlineMultiPlayer.Set(game.Prefs, online);
        var on = new GameObject(game, "Vr1MultiOn");
        var off = new GameObject(game, "Vr1MultiOff");
        new GameObject(game, "Switch").Add(new Golf.Game.Multiplayer.MultiQ1PerformanceScript { Vr1MultiOn = on, Vr1MultiOff = off });
        game.RunFrame(Frame);
        Assert.Equal((firstSet, laterSet), (on.IsOn, off.IsOn));
    }

    [Fact]
    public void The_foveation_switches_set_their_levels_on_every_headset()
    {
        using var game = new GameContext(new GameOptions());
        var medium = new GameObject(game, "Fov");
        medium.Add(new FOVON());
        game.RunFrame(Frame);
        Assert.Equal((2, 2, 2, true), (game.Headset.ProcessorLevel, game.Headset.GraphicsLevel, game.Headset.FoveationLevel, game.Headset.DynamicFoveation));
        new GameObject(game, "Fov2").Add(new FOVON2());
        // No frame runs after FOVON2 is added, so it has to act on being added. FOVON left the
        // level at 2, so a 3 can only come from the second switch.
        Assert.Equal(3, game.Headset.FoveationLevel);
    }
}
