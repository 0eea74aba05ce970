using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Sequences;

namespace Golf.Game.Menus;

/// <summary>
/// One button of the player height panel ("+" or "-"): steps the player's level, 1 to 5 (3 the standing height),
/// moving the rig's <see cref="XRParent"/> up or down its local vertical by <see cref="Step"/> of its parent's units a level and
/// storing the level in <c>PlayerHeight</c>; the level is also the hub's <c>HeightAdjustValue</c> for the scene.
/// The instance with <see cref="RestoreSavedHeightValue"/> 1 puts the rig at the stored level half a second after
/// the scene starts. The rig moves relative to where it stands, so it must start the scene at the standing height.
/// </summary>
public sealed class NMGolfHeightScript : PatternButton
{
    /// <summary>How far one level moves the rig, in the units of the space <see cref="XRParent"/> is placed in.</summary>
    public const float Step = 13f;

    /// <summary>1 on the instance that restores the stored level when the scene starts.</summary>
    public int RestoreSavedHeightValue;

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The lit and plain faces of this instance's button.</summary>
    public GameObject? ButtonON, ButtonOFF;

    /// <summary>The text shown while the button is lit.</summary>
    public GameObject? PopUpText;

    /// <summary>The parent object of the player rig, the one moved.</summary>
    public GameObject? XRParent;

    /// <summary>The plain and lit objects of the five segments of the level, element n for level n (element 0 unused).</summary>
    public GameObject?[] HeightOFF = new GameObject?[6], HeightON = new GameObject?[6];

    /// <summary>1 while presses are locked.</summary>
    public int PressReady;

    /// <inheritdoc />
    protected override GameObject? Lit => ButtonON;

    /// <inheritdoc />
    protected override GameObject? Plain => ButtonOFF;

    private BallHit? Hub => ShotHub.On(HitPlane);

    protected override void OnStarted()
    {
        if (RestoreSavedHeightValue == 1) StartSequence(RestoreHeight());
    }

    private IEnumerator<Wait> RestoreHeight()
    {
        yield return Wait.Seconds(0.5f);
        int level = StoredKeys.PlayerHeight.GetOr(Context.Prefs, 0);
        if (level is < 1 or > 5) yield break;
        ShowLevel(level);
        if (Hub is { } hub) hub.HeightAdjustValue = level;
        Move((level - 3) * Step);
    }

    /// <summary>Nothing while the ball moves; otherwise the caption, the lit face and the hover sound unless it plays.</summary>
    public void ButtonHighLight()
    {
        if (Hub?.GolfBallMoving == 1) return;
        MenuButton.Show(PopUpText);
        LightUp();
    }

    /// <summary>The caption hidden and the plain face back.</summary>
    public void ButtonHighLightOFF()
    {
        MenuButton.Hide(PopUpText);
        LightDown();
    }

    /// <summary>One level up (to 5 at most); locked for a quarter second, a press at the limit too; plays the select sound and saves the store.</summary>
    public void ButtonPressedPlus() => Press(+1);

    /// <summary>One level down (to 1 at least); locked for a quarter second, a press at the limit too; plays the select sound and saves the store.</summary>
    public void ButtonPressedNeg() => Press(-1);

    private void Press(int by)
    {
        if (Hub is not { } hub || hub.GolfBallMoving == 1 || PressReady != 0) return;
        MenuButton.Latch(this, ref PressReady, () => PressReady = 0);
        int level = hub.HeightAdjustValue + by;
        if (level is >= 1 and <= 5)
        {
            ShowLevel(level);
            hub.HeightAdjustValue = level;
            StoredKeys.PlayerHeight.Set(Context.Prefs, level);
            Move(by * Step);
        }
        MenuButton.Play(PlaySoundSelect);
        Context.Prefs.Save();
    }

    private void ShowLevel(int level)
    {
        MenuButton.ShowOne(level, HeightON);
        for (int n = 1; n < HeightOFF.Length; n++) HeightOFF[n]?.Switch(n != level);
    }

    private void Move(float up)
    {
        if (XRParent is null || up == 0f) return;
        XRParent.Transform.LocalPosition += new System.Numerics.Vector3(0f, up, 0f);
    }
}
