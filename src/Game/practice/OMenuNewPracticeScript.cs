using Golf.Game.Menus;
using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;

namespace Golf.Game.Practice;

/// <summary>
/// A hole button of the clubhouse course card: pressed, it chooses its hole alone (<c>PlayAllHoles</c> 2 and
/// <c>PlayHole</c>), or the whole course for hole 0 (<c>PlayAllHoles</c> 1, the stored hole left as it was), saves and
/// starts the course loader at once on the course already chosen.
/// </summary>
public sealed class OMenuNewPracticeScript : TickingButton
{
    /// <summary>The hole this button plays, 1 to 18, or 0 for the whole course.</summary>
    public int HoleNumber;

    /// <summary>The tick, the lit face and the hover sound unless it plays.</summary>
    public void ButtonHighLightHole() => LightWithTick();

    /// <summary>The plain face.</summary>
    public void ButtonHighLightOFFHole() => LightDown();

    /// <summary>The select sound unless it plays; the hole's keys, saved; the loader.</summary>
    public void ButtonPressedHole()
    {
        SelectPress();
        int hole = HoleNumber;
        if (hole is < 0 or > HoleTable.HoleCount)
        {
            // A number no hole has would play whatever hole was stored last: the nearest real hole is played instead.
            int clamped = Math.Clamp(hole, 1, HoleTable.HoleCount);
            Context.Log.Warning($"A practice hole button has hole number {hole}, outside 0 to {HoleTable.HoleCount}; it plays hole {clamped}.");
            hole = clamped;
        }
        StoredKeys.PlayAllHoles.Set(Context.Prefs, hole != 0 ? 2 : 1);
        if (hole != 0) StoredKeys.PlayHole.Set(Context.Prefs, hole);
        Context.Prefs.RequestSave();
        MenuButton.Show(LoadCourse);
    }
}
