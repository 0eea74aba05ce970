using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Practice;

/// <summary>
/// The training screens' right button: after the select sound (unless it plays) the first of pages 1 to 14 that is
/// shown gives way to the next page of the walk on both screens, its voice-over stopped and the next one started; the
/// step onto page 15 shows the button's unavailable look. Every press hides the button; the page prompt brings it back.
/// With the playing hand chosen (<c>VrController</c> 1 or 2) page 9 speaks its hand variant and the walk goes 10, 12, 13.
/// </summary>
public sealed class CHTrainingRightButtonScript : MenuButtonA
{
    /// <summary>The last page of the screens.</summary>
    public const int LastPage = 15;

    /// <summary>The pages of the upper and of the lower screen, by number (1 to 15 used).</summary>
    public GameObject?[] UpperMenu = new GameObject?[LastPage + 1], LowerMenu = new GameObject?[LastPage + 1];

    /// <summary>The pages' voice-overs by number (1 to 15; 9, 11 and 12 stay empty: their variants are below).</summary>
    public GameObject?[] VOScreen = new GameObject?[LastPage + 1];

    /// <summary>Page 9's two voice-overs, and those of pages 11 and 12, the two alternatives of one page of the walk.</summary>
    public GameObject? VOScreen9G, VOScreen9Q, VOScreen11G, VOScreen12Q;

    /// <summary>This button, and its lit, plain and unavailable looks (outside it, so they stay while it is hidden).</summary>
    public GameObject? RightButtonTraining, RightButtonOn, RightButtonOff, RightButtonNo;

    // The walk: from a page, the next page and the voice-overs stopped and started, with the playing hand chosen or not.
    private static readonly Step[] Walk =
    {
        new(1, _ => 2, new[] { "1" }, _ => "2"),
        new(2, _ => 3, new[] { "2" }, _ => "3"),
        new(3, _ => 4, new[] { "3" }, _ => "4"),
        new(4, _ => 5, new[] { "4" }, _ => "5"),
        new(5, _ => 6, new[] { "5" }, _ => "6"),
        new(6, _ => 7, new[] { "6" }, _ => "7"),
        new(7, _ => 8, new[] { "7" }, _ => "8"),
        new(8, _ => 9, new[] { "8" }, hand => hand ? "9Q" : "9G"),
        new(9, _ => 10, new[] { "9Q", "9G" }, _ => "10"),
        new(10, hand => hand ? 12 : 11, new[] { "10" }, hand => hand ? "12Q" : "11G"),
        new(11, _ => 13, new[] { "11G" }, _ => "13"),
        new(12, _ => 13, new[] { "12Q" }, _ => "13"),
        new(13, _ => 14, new[] { "13" }, _ => "14"),
        new(14, _ => 15, new[] { "14" }, _ => "15"),
    };

    /// <summary>The next page of the walk, or nothing on page 15 or with no page shown; the button hidden either way.</summary>
    public override void ButtonPressed()
    {
        SelectPress();
        bool hand = StoredKeys.VrController.Get(Context.Prefs) is 1 or 2;
        foreach (Step step in Walk)
        {
            if (!MenuButton.IsShown(UpperMenu[step.From])) continue;
            int next = step.To(hand);
            MenuButton.Swap(UpperMenu[step.From], UpperMenu[next]);
            MenuButton.Swap(LowerMenu[step.From], LowerMenu[next]);
            MenuButton.Stop(step.Stopped.Select(Voice).ToArray());
            MenuButton.Play(Voice(step.Started(hand)));
            if (next == LastPage)
            {
                MenuButton.Show(RightButtonNo, RightButtonOff);
                MenuButton.Hide(RightButtonOn);
            }
            break;
        }
        RightButtonTraining?.SwitchOff();
    }

    private GameObject? Voice(string name) => name switch
    {
        "9G" => VOScreen9G,
        "9Q" => VOScreen9Q,
        "11G" => VOScreen11G,
        "12Q" => VOScreen12Q,
        _ => VOScreen[int.Parse(name, System.Globalization.CultureInfo.InvariantCulture)],
    };

    private sealed record Step(int From, Func<bool, int> To, string[] Stopped, Func<bool, string> Started);
}
