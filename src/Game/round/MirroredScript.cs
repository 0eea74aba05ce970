using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Scenes;
using Golf.Platform.Storage;

namespace Golf.Game.Round;

/// <summary>
/// Mirrors the course when the mirrored order is played: when its object is shown at scene start it turns the
/// course root inside out along z and turns back the children that must keep their handedness. Never undone;
/// the next scene load starts from the unmirrored course.
/// </summary>
public sealed class MirroredScript : Behaviour
{
    /// <summary>The course root; it stands at scale 100 on each axis.</summary>
    public GameObject? ReverseParent;

    /// <summary>The parent of the ball's spin display, under the course root.</summary>
    public GameObject? GolfBallSpinParent;

    /// <summary>The parents of the holes' satellite cameras (index 1 to 18).</summary>
    [WiredFamily("SatCamParent{0}")] public GameObject?[] SatCamParent = new GameObject?[19];

    /// <summary>The parents of the holes' light rigs (index 1 to 18).</summary>
    [WiredFamily("LightParentHole{0}")] public GameObject?[] LightParentHole = new GameObject?[19];

    /// <summary>The parent of the light rig of the round-complete area.</summary>
    public GameObject? LightParentHole18End;

    private static readonly Vector3 MirroredRoot = new(100f, 100f, -100f);
    private static readonly Vector3 TurnedBack = new(1f, 1f, -1f);

    /// <summary>True when the stored keys ask for the mirrored course: the mirrored order chosen, or a mirrored saved round being resumed.</summary>
    public static bool IsMirroredChosen(PreferenceStore prefs) =>
        StoredKeys.PlayNormal.Get(prefs) == 2 || (StoredKeys.SaveGameMirrored.Get(prefs) == 2 && LoadGameScript.Resumes(prefs));

    /// <summary>A world direction on the unmirrored course as the mirrored course turns it; the course root stands unturned at the world origin.</summary>
    public static Vector3 Mirrored(Vector3 direction) => direction * TurnedBack;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        if (!IsMirroredChosen(Context.Prefs)) return;
        if (ReverseParent is not null) ReverseParent.Transform.LocalScale = MirroredRoot;
        TurnBack(GolfBallSpinParent);
        for (int n = 1; n <= 18; n++) TurnBack(SatCamParent[n]);
        for (int n = 1; n <= 18; n++) TurnBack(LightParentHole[n]);
        TurnBack(LightParentHole18End);
    }

    private static void TurnBack(GameObject? child)
    {
        if (child is not null) child.Transform.LocalScale = TurnedBack;
    }
}
