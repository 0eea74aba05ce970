using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>The golf page's reset: its back and two course buttons plain, their targets back after a quarter second and the sound ramped up to full.</summary>
public sealed class HomeGolfMainResetButtonsScript : HomeResetButtons
{
    /// <summary>The page's press targets.</summary>
    public GameObject? Button1, Button2, Button3;

    /// <summary>The back button's and the two course buttons' lit and plain pictures.</summary>
    public GameObject? MenuGolfBackNoON, MenuGolfBackNoOFF, MenuGolfCourseRidoRivadON, MenuGolfCourseRidoRivadOFF, MenuGolfCourseMoonON, MenuGolfCourseMoonOFF;

    /// <inheritdoc />
    protected override GameObject?[] Targets => new[] { Button1, Button2, Button3 };

    /// <inheritdoc />
    protected override (GameObject? On, GameObject? Off)[] Pairs => new[] { (MenuGolfBackNoON, MenuGolfBackNoOFF), (MenuGolfCourseRidoRivadON, MenuGolfCourseRidoRivadOFF), (MenuGolfCourseMoonON, MenuGolfCourseMoonOFF) };

    /// <inheritdoc />
    protected override bool Ramps => true;
}
