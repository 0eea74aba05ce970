/*
 * Checks the fade of a dark sphere around the view: fading out makes it clear and then disables
 * its renderers, and fading in brings them back to their authored alpha. Most tests build the
 * sphere with a helper, start fades by direct calls, run game time and read alpha and the enabled
 * flag. The last two instead use the component's start-up flags and delay. The default fade takes
 * half a second, which the run times are built around.
 */
using Golf.Game.Rig.View;
using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Tests.Rig;

public sealed class ObjectFadeMenuTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Builds one renderer per alpha, the first on the sphere itself and the rest on children. The
    /// frame run at the end lets the component start before a test calls it. The caller has to
    /// dispose the returned game.
    /// </summary>
    private static (GameContext Game, ObjectFadeMenu Fade, MeshRenderer[] Renderers) Sphere(params float[] authoredAlphas)
    {
        var game = new GameContext(new GameOptions());
        var sphere = new GameObject(game, "MainFadeSphere");
        var renderers = new List<MeshRenderer>();
        for (int i = 0; i < authoredAlphas.Length; i++)
        {
            GameObject holder = i == 0 ? sphere : new GameObject(game, $"Layer{i}", sphere.Transform);
            renderers.Add(holder.Add(new MeshRenderer
            {
                Mesh = Shapes.Sphere(0.3f),
                Material = new Material(new Colour(0f, 0f, 0f, authoredAlphas[i])) { Transparent = true },
            }));
        }
        ObjectFadeMenu fade = sphere.Add(new ObjectFadeMenu());
        game.RunFrame(Frame);
        return (game, fade, renderers.ToArray());
    }

    /// <summary>
    /// Reads the alpha in force on the renderer, which a fade changes, rather than the authored
    /// value given to the material.
    /// </summary>
    private static float Alpha(MeshRenderer renderer) => renderer.GetColour(Material.ColourParameter).A;

    [Fact]
    public void A_fade_out_clears_the_view_in_its_time_plus_a_frame_then_switches_the_renderers_off()
    {
        var (game, fade, renderers) = Sphere(1f);
        using GameContext _ = game;
        fade.FadeOut();
        game.RunSeconds(0.5f - Frame);
        // One frame short of half a second the sphere is almost clear but still enabled; switching
        // off comes after the last step, within the next two frames.
        Assert.True(renderers[0].Enabled);
        Assert.InRange(Alpha(renderers[0]), 0f, 0.05f);
        game.RunFrames(2);
        Assert.False(renderers[0].Enabled);
        Assert.Equal(0f, Alpha(renderers[0]));
    }

    [Fact]
    public void A_fade_out_during_a_fade_in_goes_on_from_the_level_shown_without_a_jump()
    {
        var (game, fade, renderers) = Sphere(1f);
        using GameContext _ = game;
        fade.FadeOut();
        game.RunSeconds(1f);
        fade.FadeIn();
        game.RunSeconds(0.2f - Frame);
        float level = Alpha(renderers[0]);
        // A fade in from clear that has had 0.2 s of its 0.5 s stands at 0.2 / 0.5 = 0.4.
        Assert.Equal(0.4f, level, 0.02f);

        fade.FadeOut();
        Assert.InRange(Alpha(renderers[0]), level - 0.05f, level);
        // Going on from 0.4, the way back to clear takes just 0.2 s. A fade restarted from full
        // would still be showing after the frames below.
        game.RunSeconds(0.2f - Frame);
        Assert.True(renderers[0].Enabled);
        game.RunFrames(2);
        Assert.False(renderers[0].Enabled);
    }

    [Fact]
    public void A_fade_in_on_a_dark_sphere_ends_at_once_and_a_fade_out_on_a_clear_one_leaves_it_off()
    {
        var (game, fade, renderers) = Sphere(1f);
        using GameContext _ = game;
        fade.FadeIn();
        game.RunFrame(Frame);
        // The sphere is already at its authored alpha, so the fade in has nothing to cover and
        // must not start again from clear.
        Assert.True(renderers[0].Enabled);
        Assert.Equal(1f, Alpha(renderers[0]));

        fade.FadeOut();
        game.RunSeconds(1f);
        fade.FadeOut();
        // The repeated fade out enables the renderer on the call itself, and the next frame
        // disables it again.
        Assert.True(renderers[0].Enabled);
        game.RunFrame(Frame);
        Assert.False(renderers[0].Enabled);
    }

    [Fact]
    public void Each_renderer_stops_at_its_own_authored_alpha()
    {
        var (game, fade, renderers) = Sphere(1f, 0.5f);
        using GameContext _ = game;
        fade.FadeOut();
        game.RunSeconds(1f);
        fade.FadeIn();
        game.RunSeconds(1f);
        Assert.Equal(1f, Alpha(renderers[0]));
        // Full dark is a share of each renderer's own alpha, so the second layer returns to 0.5
        // and not to 1.
        Assert.Equal(0.5f, Alpha(renderers[1]));
    }

    [Fact]
    public void A_renderer_that_appears_after_the_first_fade_is_faded_too()
    {
        var (game, fade, renderers) = Sphere(1f);
        using GameContext _ = game;
        fade.FadeOut();
        game.RunSeconds(1f);
        // The new child joins while the sphere is faded out, so the next fade has to look for
        // renderers afresh instead of keeping an earlier list.
        var late = new GameObject(game, "Late", fade.Transform).Add(new MeshRenderer
        {
            Mesh = Shapes.Sphere(0.2f),
            Material = new Material(new Colour(0f, 0f, 0f, 0.8f)) { Transparent = true },
        });
        fade.FadeIn();
        game.RunSeconds(1f);
        Assert.Equal(1f, Alpha(renderers[0]));
        Assert.Equal(0.8f, Alpha(late));
    }

    [Fact]
    public void A_fade_does_not_move_while_time_is_stopped()
    {
        var (game, fade, renderers) = Sphere(1f);
        using GameContext _ = game;
        fade.FadeOut();
        game.RunSeconds(0.25f);
        // The level is taken halfway through the fade, where any movement during the two stopped
        // seconds would show.
        float level = Alpha(renderers[0]);
        game.Clock.TimeScale = 0f;
        game.RunSeconds(2f);
        Assert.Equal(level, Alpha(renderers[0]));
        game.Clock.TimeScale = 1f;
        // Half a second more than covers the remaining quarter second, so the fade resumed where
        // it stopped.
        game.RunSeconds(0.5f);
        Assert.False(renderers[0].Enabled);
    }

    /// <summary>
    /// With both flags set the fade out wins and the sphere ends clear; only fade-in alone ends
    /// dark.
    /// </summary>
    [Theory]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    public void The_start_up_fade_follows_its_flags(bool fadeIn, bool fadeOut, bool endsDark)
    {
        using var game = new GameContext(new GameOptions());
        var sphere = new GameObject(game, "MainFadeSphere");
        MeshRenderer renderer = sphere.Add(new MeshRenderer { Mesh = Shapes.Sphere(0.3f), Material = new Material(new Colour(0f, 0f, 0f, 1f)) { Transparent = true } });
        sphere.Add(new ObjectFadeMenu { fadeInOnStart = fadeIn, fadeOutOnStart = fadeOut });
        game.RunSeconds(2f);
        Assert.Equal(endsDark, renderer.Enabled);
        Assert.Equal(endsDark ? 1f : 0f, Alpha(renderer));
    }

    [Fact]
    public void A_fade_asked_for_during_the_start_up_delay_cancels_the_start_up_fade()
    {
        using var game = new GameContext(new GameOptions());
        var sphere = new GameObject(game, "MainFadeSphere");
        MeshRenderer renderer = sphere.Add(new MeshRenderer { Mesh = Shapes.Sphere(0.3f), Material = new Material(new Colour(0f, 0f, 0f, 1f)) { Transparent = true } });
        ObjectFadeMenu fade = sphere.Add(new ObjectFadeMenu { fadeDelay = 1f, fadeOutOnStart = true });
        game.RunSeconds(0.5f);
        fade.FadeIn();
        // This runs on to 2.5 s, well past the 1 s delay plus the fade, so a start-up fade still
        // pending would have cleared the sphere by then.
        game.RunSeconds(2f);
        Assert.True(renderer.Enabled);
        Assert.Equal(1f, Alpha(renderer));
    }
}
