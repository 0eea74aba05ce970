using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>The practice playground's spot menu reset, each time it is shown: its back and six spot buttons plain, their targets back after a quarter second and the sound ramped up to full.</summary>
public sealed class HomePractisePSelectResetButtonsScript : HomeResetButtons
{
    /// <summary>The page's press targets: the back button, then the six spots.</summary>
    public GameObject? Button1, Button2, Button3, Button4, Button5, Button6, Button7;

    /// <summary>The back button's and the six spot buttons' lit and plain pictures.</summary>
    public GameObject? BackYesON, BackYesOFF, TeeON, TeeOFF, FairwayLON, FairwayLOFF, FairwaySON, FairwaySOFF, ChipON, ChipOFF, BunkerON, BunkerOFF, PuttON, PuttOFF;

    /// <inheritdoc />
    protected override GameObject?[] Targets => new[] { Button1, Button2, Button3, Button4, Button5, Button6, Button7 };

    /// <inheritdoc />
    protected override (GameObject? On, GameObject? Off)[] Pairs => new[]
    {
        (BackYesON, BackYesOFF), (TeeON, TeeOFF), (FairwayLON, FairwayLOFF), (FairwaySON, FairwaySOFF), (ChipON, ChipOFF), (BunkerON, BunkerOFF), (PuttON, PuttOFF),
    };

    /// <inheritdoc />
    protected override bool Ramps => true;
}
