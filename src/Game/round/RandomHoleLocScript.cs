using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Round;

/// <summary>
/// The pin of one hole, on its hole object: places the cup, pole and flag on the front, middle or back
/// marker of the green with that placement's colours, when the hole starts and when the hub asks.
/// </summary>
public sealed class RandomHoleLocScript : Behaviour
{
    /// <summary>The object that carries the hub.</summary>
    public GameObject? HitPlane;

    /// <summary>The group that is moved: cup, pole and flag of this hole.</summary>
    public GameObject? OriginalHoleLoc;

    /// <summary>The position markers on the green: 1 back, 2 middle, 3 front.</summary>
    public GameObject? HolePlacement1, HolePlacement2, HolePlacement3;

    /// <summary>The cup liner and the flag cloth, whose materials show the placement.</summary>
    public GameObject? HoleCylinder, HoleFlag;

    /// <summary>Liner materials of the front, middle and back placements.</summary>
    public Material? HoleCylinderFront, HoleCylinderMiddle, HoleCylinderBack;

    /// <summary>Flag materials of the front, middle and back placements.</summary>
    public Material? HoleFlagFront, HoleFlagMiddle, HoleFlagBack;

    /// <summary>The cup group, found by name among the shown objects each time the pin is set by request.</summary>
    public GameObject? NewHoleParent;

    /// <summary>The last placement drawn at random, 1 to 3.</summary>
    public int CurrentHoleLoc = 1;

    private BallHit? Hub => ShotHub.On(HitPlane);

    /// <summary>
    /// Places the pin by the hub's <c>HoleLocation</c> (1 front, 2 middle, 3 back; any other value does nothing),
    /// records it in the hub (not in the store) and, off the practice green, lays the shown cup group back on the green.
    /// Called by the hub on the current hole's object and by the pin button.
    /// </summary>
    public void SetHolePos()
    {
        if (Hub is not { } hub || !Place(hub.HoleLocation)) return;
        hub.SavedCurrentHoleLocation = hub.HoleLocation;
        if (StoredKeys.PracticeGreen.Get(Context.Prefs) == 1) return;
        // Only the current hole is shown, so the shown cup group is this hole's.
        NewHoleParent = Context.Find("NewHoleParent");
        NewHoleParent?.GetComponent<HoleSlopeSetScript>()?.ResetHoleAngle();
    }

    protected override void OnEnabled()
    {
        if (Hub is not { } hub) return;
        hub.MyHoleNumber = hub.GlobalCurrentHole;
        // A resumed round restores its own pin through SetHolePos.
        if (LoadGameScript.Resumes(Context.Prefs)) return;
        int placement = hub.HoleLocation;
        if (placement == 0) placement = CurrentHoleLoc = Context.Random.Range(1, 4);
        if (!Place(placement)) return;
        StoredKeys.SavedCurrentHoleLocation.Set(Context.Prefs, placement);
        hub.SavedCurrentHoleLocation = placement;
    }

    private bool Place(int placement)
    {
        (GameObject? marker, Material? liner, Material? flag) = placement switch
        {
            1 => (HolePlacement3, HoleCylinderFront, HoleFlagFront),
            2 => (HolePlacement2, HoleCylinderMiddle, HoleFlagMiddle),
            3 => (HolePlacement1, HoleCylinderBack, HoleFlagBack),
            _ => (null, null, null),
        };
        if (marker is null) return false;
        if (OriginalHoleLoc is not null) OriginalHoleLoc.Transform.Position = marker.Transform.Position;
        Dress(HoleCylinder, liner);
        Dress(HoleFlag, flag);
        return true;
    }

    private static void Dress(GameObject? target, Material? material)
    {
        if (material is not null && target?.GetComponent<MeshRenderer>() is { } renderer) renderer.Material = material;
    }
}
