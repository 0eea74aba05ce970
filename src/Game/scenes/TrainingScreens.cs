using Golf.Game.Menus;
using Golf.Platform.Core;

namespace Golf.Game.Scenes;

/// <summary>
/// The clubhouse's training screens as built on the main menu board: the two screens, their Stop and right button
/// with its plain look, and what an entry hides for them: the menu they stand in place of, the main menu's page row,
/// slider and right arrow. <see cref="Entry"/> makes the button behaviour that opens them, for any menu that offers
/// training; the welcome voice it silences is found by name.
/// </summary>
public sealed record TrainingScreens(
    GameObject Upper, GameObject Lower, GameObject StopButton, GameObject StopButtonOff, GameObject StopButtonNo,
    GameObject RightButtonTraining, GameObject RightButtonOff, GameObject Replaced, GameObject PageRow, GameObject Slider,
    GameObject RightButtonMain)
{
    /// <summary>A new entry button's behaviour, every field set: pressed, it opens the screens on their start page.</summary>
    public NewMainMenuLoadTrainingNewScript Entry() => new()
    {
        MenuToLoadUpper = Upper, MenuToLoadLower = Lower, ButtonSlider = Slider, NewLoadButton = PageRow,
        StopButton = StopButton, StopButtonOff = StopButtonOff, StopButtonNo = StopButtonNo,
        RightButtonMain = RightButtonMain, RightButtonTraining = RightButtonTraining, RightButtonOff = RightButtonOff, MenuToUnload = Replaced,
    };
}
