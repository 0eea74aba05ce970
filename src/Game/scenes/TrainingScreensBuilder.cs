using System.Numerics;
using Golf.Game.Menus;
using Golf.Game.Practice;
using Golf.Game.Scenes.Kit;
using Golf.Game.Sound;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Scenes;

/// <summary>
/// The clubhouse's training screens, on the main menu board in the place of its carousel: an upper screen with the
/// start page and pages 1 to 15 (a title and a few lines each) and a lower screen with each page's keys, Play (on the
/// start page), the right button and Stop, each with a prompt; the seventeen voice-overs. Each page's prompt brings
/// the right button back as the page's voice-over ends. While the screens show, the desk's area buttons take no press.
/// </summary>
internal static class TrainingScreensBuilder
{
    // The desk's area buttons that the screens lock, by the names the desk gives them.
    private static readonly string[] DeskButtons =
    {
        "ButtonMainCourses", "ButtonMainRanges", "ButtonMainPractise", "ButtonMainStats",
        "ButtonMainSettings", "ButtonMainLeaders", "ButtonMainHowToPlay", "ButtonMainLoad",
    };

    // A prompt's delay, so that what it brings back comes as the voice-over of that length ends (see ClickRightScript).
    private const float PromptAfterVoice = 1f - ClickRightScript.FirstWait;

    private static readonly Vector2 ButtonSize = new(0.44f, 0.11f), RightSize = new(0.3f, 0.11f);
    // The screens are opaque, so that the see-through letters over them are always drawn after them.
    private static readonly PlateStyle Screen = Looks.Menu.Plain with { Background = Colour.FromBytes(16, 24, 34) };
    private static readonly PlateStyle Heading = Looks.Menu.Plain with { Background = Colour.FromBytes(0, 0, 0, 0), LineHeight = 0.09f, Ink = Colour.FromBytes(250, 214, 120) };
    private static readonly PlateStyle Body = Looks.Menu.Plain with { Background = Colour.FromBytes(0, 0, 0, 0), LineHeight = 0.08f };
    private static readonly PlateStyle Keys = Looks.Menu.Plain with { Background = Colour.FromBytes(0, 0, 0, 0), LineHeight = 0.07f, Ink = Colour.FromBytes(170, 215, 245) };
    private static readonly PlateStyle Unavailable = Looks.Menu.Plain with { Ink = Colour.FromBytes(130, 130, 130) };
    private static readonly PlateStyle Prompt = Looks.Menu.Lit with { LineHeight = 0.06f };

    // Where the parts stand on the board, in its metres.
    private static readonly Vector3 UpperAt = new(0f, 0.58f, 0f), LowerAt = new(0f, 0.1f, 0f);
    private static readonly Vector3 PlayAt = new(-0.55f, -0.1f, 0f), RightAt = new(0f, -0.1f, 0f), StopAt = new(0.55f, -0.1f, 0f), PromptBelow = new(0f, -0.1f, 0f);

    /// <summary>
    /// Builds the screens on the main menu's board, in the place of menus (its carousel's pages); pageRow and slider are
    /// the main menu's parts the screens hide, the arrows those Play and Stop take away and give back.
    /// </summary>
    public static TrainingScreens Build(Board board, GameObject menus, GameObject pageRow, GameObject slider,
        (GameObject Button, GameObject? Off, GameObject No) left, GameObject rightArrow)
    {
        SceneKit kit = board.Kit;
        MixerGroup voices = AudioSystem.Of(kit.Context).Voice;
        var sounds = new GameSounds();
        Board upper = board.Page("UpperTrainingScreen", Vector3.Zero, shown: false);
        Board lower = board.Page("LowerTrainingScreen", Vector3.Zero, shown: false);
        upper.Text("UpperTrainingScreenBack", "", UpperAt + new Vector3(0f, 0f, 0.01f), new Vector2(2.45f, 0.58f), Screen);
        lower.Text("LowerTrainingScreenBack", "", LowerAt + new Vector3(0f, 0f, 0.01f), new Vector2(2.45f, 0.22f), Screen);

        // The pages, the start first; the start's voice speaks each time it is shown.
        GameObject upperStart = Page(upper, lower, "MenuStart", TrainingPages.Start, out GameObject lowerStart);
        var upperPages = new GameObject?[CHTrainingRightButtonScript.LastPage + 1];
        var lowerPages = new GameObject?[CHTrainingRightButtonScript.LastPage + 1];
        for (int n = 1; n <= CHTrainingRightButtonScript.LastPage; n++)
        {
            upperPages[n] = Page(upper, lower, $"Menu{n}", TrainingPages.Pages[n], out GameObject lowerPage);
            lowerPages[n] = lowerPage;
        }
        GameObject startVoice = Voice(kit, upperStart, TrainingPages.StartVoice, sounds, voices);
        startVoice.GetComponent<AudioSource>()!.PlayWhenShown = true;
        Dictionary<string, GameObject> pageVoices = TrainingPages.PageVoices.ToDictionary(v => v.Name, v => Voice(kit, upper.Root, v, sounds, voices));
        float Seconds(params string[] names) => (float)TrainingPages.PageVoices.Where(v => names.Contains(v.Name)).Max(v => v.Seconds);

        // The right button and its looks, beside it so that they stay while it is hidden; the prompts.
        GameObject right = kit.Button(lower.Root, "RightButtonTraining", RightAt, RightSize, board.Style);
        GameObject rightOff = lower.Text("RightButtonOff", "Next >", RightAt, RightSize, board.Style.Plain);
        GameObject rightOn = lower.Text("RightButtonOn", "Next >", RightAt + new Vector3(0f, 0f, -0.002f), RightSize, board.Style.Lit);
        GameObject rightNo = lower.Text("RightButtonNo", "Next >", RightAt + new Vector3(0f, 0f, -0.004f), RightSize, Unavailable);
        MenuButton.Hide(right, rightOn, rightNo);
        GameObject clickRight = lower.Text("ClickRight", "Next page", RightAt + PromptBelow, new Vector2(0.44f, 0.075f), Prompt);
        GameObject clickStop = lower.Text("ClickStop", "Stop to close", StopAt + PromptBelow, new Vector2(0.44f, 0.075f), Prompt);
        GameObject clickPlay = lower.Text("ClickPlay", "Press Play", PlayAt + PromptBelow, new Vector2(0.44f, 0.075f), Prompt);
        MenuButton.Hide(clickRight, clickStop, clickPlay);

        var stop = new CHTrainingStopButtonNewScript
        {
            VoiceOvers = new[] { startVoice }.Concat(pageVoices.Values).ToArray(), MenuToUnLoadUpper = upper.Root, MenuToUnLoadLower = lower.Root,
            ClickRight = clickRight, ClickStop = clickStop, ClickPlay = clickPlay, RightButtonTraining = right, RightButtonNo = rightNo, RightButtonOff = rightOff,
            MenuButtons = DeskButtons.Select(name => Find(kit, name)).ToArray(), ThisMenu = lower.Root,
            Menus = menus, NewLoadButton = pageRow, ButtonSlider = slider, LeftButton = left.Button, LeftButtonOff = left.Off, LeftButtonNo = left.No, RightButtonMain = rightArrow,
        };
        ButtonParts stopParts = lower.Button(new BoardButton("Stop", "Stop") { Object = "StopButton", Lit = "StopButtonOn", Plain = "StopButtonOff", Size = ButtonSize }, StopAt);
        lower.Answer(stopParts, stop);
        GameObject stopNo = lower.Text("StopButtonNo", "Stop", StopAt + new Vector3(0f, 0f, -0.004f), ButtonSize, Unavailable);
        stopNo.SwitchOff();

        // Play, on the start page: it comes once the greeting has been said.
        var play = new CHPlayNewScript
        {
            VOStart = startVoice, VOScreen1 = pageVoices["VOScreen1"], MenuToLoadUpper = upperPages[1], MenuToLoadLower = lowerPages[1], MenuToUnload = lowerStart, MenuToUnloadUpper = upperStart,
            ClickPlay = clickPlay, StopButton = stopParts.Button, StopButtonOff = stopParts.Plain, StopButtonNo = stopNo,
            LeftButton = left.Button, LeftButtonOff = left.Off, LeftButtonNo = left.No, RightButtonMain = rightArrow,
        };
        ButtonParts playParts = new Board(kit, lowerStart, board.Style, ButtonSize, board.Sounds)
            .Button(new BoardButton("Play", "Play") { Object = "PlayButton", Lit = "PlayButtonOn", Plain = "PlayButtonOff" }, PlayAt);
        new Board(kit, lowerStart, board.Style, ButtonSize, board.Sounds).Answer(playParts, play);
        GameObject playNo = lower.Text("PlayButtonNo", "Play", PlayAt + new Vector3(0f, 0f, -0.004f), ButtonSize, Unavailable);
        (play.PlayButton, play.PlayButtonOff, play.PlayButtonOn, play.PlayButtonNo) = (playParts.Button, playParts.Plain, playParts.Lit, playNo);
        (stop.PlayButton, stop.PlayButtonOff, stop.PlayButtonNo) = (playParts.Button, playParts.Plain, playNo);
        lowerStart.Add(new ClickRightScript
        {
            delay = (float)TrainingPages.StartVoice.Seconds + PromptAfterVoice, ClickObject = clickPlay, RightButton = playParts.Button, SphereOn = playParts.Lit, SphereOff = playParts.Plain, SphereNo = playNo,
        });

        var rightScript = new CHTrainingRightButtonScript
        {
            UpperMenu = upperPages, LowerMenu = lowerPages,
            VOScreen9G = pageVoices["VOScreen9G"], VOScreen9Q = pageVoices["VOScreen9Q"], VOScreen11G = pageVoices["VOScreen11G"], VOScreen12Q = pageVoices["VOScreen12Q"],
            RightButtonTraining = right, RightButtonOn = rightOn, RightButtonOff = rightOff, RightButtonNo = rightNo,
        };
        foreach (int n in new[] { 1, 2, 3, 4, 5, 6, 7, 8, 10, 13, 14, 15 }) rightScript.VOScreen[n] = pageVoices[$"VOScreen{n}"];
        lower.Answer(new ButtonParts(right, rightOn, rightOff), rightScript);

        // Each page's prompt: the right button back as its voice-over ends; on the last page, the prompt at Stop.
        for (int n = 1; n < CHTrainingRightButtonScript.LastPage; n++)
        {
            float voice = n switch { 9 => Seconds("VOScreen9G", "VOScreen9Q"), 11 => Seconds("VOScreen11G"), 12 => Seconds("VOScreen12Q"), _ => Seconds($"VOScreen{n}") };
            lowerPages[n]!.Add(new ClickRightScript { delay = voice + PromptAfterVoice, ClickObject = clickRight, RightButton = right, SphereOn = rightOn, SphereOff = rightOff, SphereNo = rightNo });
        }
        lowerPages[CHTrainingRightButtonScript.LastPage]!.Add(new ClickStopScript
        {
            delay = Seconds("VOScreen15"), ClickObject = clickStop, ClickObjectPrev = clickRight, RightButton = right, SphereOn = rightOn, SphereOff = rightOff, SphereNo = rightNo,
        });

        // Each showing opens on the start page, with the desk locked until Stop.
        upper.Root.Add(new CHTrainingUpperResetScript { UpperMenuStart = upperStart, UpperMenu = upperPages });
        lower.Root.Add(new CHTrainingLowerMenuScript { LowerMenuStart = lowerStart, LowerMenu = lowerPages });
        upper.Root.Add(new OMenuTraining2ScreenResetScript { MenuButtons = stop.MenuButtons, StopButton = stopParts.Button });
        return new TrainingScreens(upper.Root, lower.Root, stopParts.Button, stopParts.Plain, stopNo, right, rightOff, menus, pageRow, slider, rightArrow);
    }

    // One page, on both screens: its title and lines above, its keys below; every page but the start starts hidden.
    private static GameObject Page(Board upper, Board lower, string name, TrainingPages.Page page, out GameObject lowerPage)
    {
        bool start = name == "MenuStart";
        Board top = upper.Page("Upper" + name, Vector3.Zero, shown: start), bottom = lower.Page("Lower" + name, Vector3.Zero, shown: start);
        top.Text("Upper" + name + "Title", page.Title, UpperAt + new Vector3(0f, 0.22f, 0f), new Vector2(2.3f, 0.11f), Heading);
        top.Text("Upper" + name + "Text", page.Text, UpperAt + new Vector3(0f, -0.05f, 0f), new Vector2(2.38f, 0.36f), Body);
        bottom.Text("Lower" + name + "Keys", page.Keys, LowerAt, new Vector2(2.38f, 0.18f), Keys);
        lowerPage = bottom.Root;
        return top.Root;
    }

    private static GameObject Voice(SceneKit kit, GameObject parent, TrainingPages.VoiceOver voice, GameSounds sounds, MixerGroup group)
    {
        GameObject holder = kit.Sound(parent, voice.Name, sounds.SpokenVoice(voice.Name, voice.Seconds), group);
        holder.GetComponent<AudioSource>()!.Caption = voice.Caption;
        return holder;
    }

    private static GameObject Find(SceneKit kit, string name) =>
        kit.Context.FindAnywhere(name) ?? throw new InvalidOperationException($"The training screens lock the desk's button {name}, which the clubhouse does not have.");
}
