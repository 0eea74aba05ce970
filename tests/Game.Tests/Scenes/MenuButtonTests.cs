/*
 * Checks the shared button helper in a headless game whose clock moves only when a test steps it.
 * Face and Sound build the objects the helper works on, and Run plays frames so that clips advance
 * and latches run out. Owner plays the part of a button class and holds the field its latch works
 * on. xUnit makes a new instance for each case, so no sound or latch carries over from one case to
 * the next.
 */
using Golf.Game.Scenes.Kit;
using Golf.Platform.Audio;
using Golf.Platform.Core;

namespace Golf.Game.Tests.Scenes;

/// <summary>What every pointer button does alike: its faces, its hover and select sounds on the clips' own lengths, and its press guards, on the game's clock.</summary>
public sealed class MenuButtonTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly GameContext _game = new(new GameOptions { Headless = true });

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Only a sound that is already playing, with no restart asked for, keeps its place: after the
    /// half-second run it stands at 0.5 s of its 1 s clip. The other three cases read 0.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0.0)]
    [InlineData(false, true, 0.5)]
    [InlineData(true, false, 0.0)]
    [InlineData(true, true, 0.0)]
    public void A_hover_lights_the_button_and_starts_its_sound_restarting_it_only_when_asked(bool restart, bool alreadyPlaying, double secondsIntoClip)
    {
        GameObject lit = Face("Lit", shown: false), plain = Face("Plain", shown: true), sound = Sound("Hover", seconds: 1f);
        if (alreadyPlaying) sound.GetComponent<AudioSource>()!.Play();
        Run(0.5f);

        MenuButton.HighLight(lit, plain, sound, restart);

        Assert.True(lit.IsOn);
        Assert.False(plain.IsOn);
        Assert.True(MenuButton.IsPlaying(sound));
        Assert.Equal(secondsIntoClip, sound.GetComponent<AudioSource>()!.Time, 2);
        MenuButton.HighLightOff(lit, plain);
        Assert.False(lit.IsOn);
        Assert.True(plain.IsOn);
    }

    [Fact]
    public void A_press_is_dropped_while_the_select_sound_still_plays_and_taken_once_it_has_ended()
    {
        GameObject select = Sound("Select", seconds: 0.4f);

        // The clip lasts 0.4 s: at 0.3 s it still plays, so the press is dropped, and at 0.5 s it
        // has ended, so the press is taken.
        Assert.True(MenuButton.SelectUnlessPlaying(select));
        Run(0.3f);
        Assert.False(MenuButton.SelectUnlessPlaying(select));
        Assert.True(select.GetComponent<AudioSource>()!.Time > 0.25, "a dropped press leaves the sound playing on, not restarted");
        Run(0.2f);
        Assert.True(MenuButton.SelectUnlessPlaying(select));
    }

    [Fact]
    public void The_press_latch_drops_presses_for_a_quarter_second_and_is_released_when_its_button_is_hidden()
    {
        var owner = new GameObject(_game, "Button").Add(new Owner());

        Assert.True(owner.Press());
        // 0.2 s lies inside the quarter second; the further 0.1 s below makes 0.3 s, past its end.
        Run(0.2f);
        Assert.False(owner.Press());
        Run(0.1f);
        Assert.Equal(0, owner.PressReady);

        // Hidden while latched, the button takes the first press as soon as it is shown again.
        Assert.True(owner.Press());
        owner.GameObject.SwitchOff();
        owner.GameObject.SwitchOn();
        Assert.Equal(0, owner.PressReady);
        Assert.True(owner.Press());
        // The press taken after the button came back must run out on the clock as the first one
        // did.
        Run(0.3f);
        Assert.Equal(0, owner.PressReady);

        // A press handed to a hidden button (the hub turns the card's page at the end of the round) latches nothing.
        owner.GameObject.SwitchOff();
        Assert.True(owner.Press());
        Assert.Equal(0, owner.PressReady);
    }

    [Fact]
    public void A_button_with_a_face_per_state_lights_and_unlights_the_state_shown()
    {
        GameObject onLit = Face("OnLit", false), onPlain = Face("OnPlain", false), offLit = Face("OffLit", false), offPlain = Face("OffPlain", true);

        Assert.True(MenuButton.LightShown((onLit, onPlain), (offLit, offPlain)));
        Assert.Equal(new[] { false, false, true, false }, new[] { onLit.IsOn, onPlain.IsOn, offLit.IsOn, offPlain.IsOn });
        Assert.True(MenuButton.UnlightShown((onLit, onPlain), (offLit, offPlain)));
        Assert.Equal(new[] { false, false, false, true }, new[] { onLit.IsOn, onPlain.IsOn, offLit.IsOn, offPlain.IsOn });

        // With all four faces hidden neither pair has a shown state, so both calls return false.
        offPlain.SwitchOff();
        Assert.False(MenuButton.LightShown((onLit, onPlain), (offLit, offPlain)));
        Assert.False(MenuButton.UnlightShown((onLit, onPlain), (offLit, offPlain)));
    }

    private sealed class Owner : Behaviour
    {
        public int PressReady;

        /// <summary>
        /// The field goes by ref so that the latch can work on it, and the callback puts it back to
        /// 0 on release.
        /// </summary>
        public bool Press() => MenuButton.Latch(this, ref PressReady, () => PressReady = 0);
    }

    private GameObject Face(string name, bool shown)
    {
        var face = new GameObject(_game, name);
        face.Switch(shown);
        return face;
    }

    private GameObject Sound(string name, float seconds)
    {
        var holder = new GameObject(_game, name);
        // At 1000 samples a second the array's length sets the playing time: 0.4 s gives 400
        // silent samples.
        holder.Add(new AudioSource { Clip = new AudioClip(name, new float[(int)(seconds * 1000)], 1000) });
        return holder;
    }

    private void Run(float seconds)
    {
        // The small margin absorbs rounding in the summed steps, so 0.5 s takes 30 frames and not
        // a 31st.
        for (float t = 0f; t < seconds - 1e-4f; t += Frame) _game.RunFrame(Frame);
    }
}
