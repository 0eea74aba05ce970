using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Rendering;

namespace Golf.Game.Clubhouse;

/// <summary>
/// A clock of five 3D digits counting from 0 00 00 to 1 59 99 (minutes, seconds, hundredths) and starting again:
/// each digit object takes the mesh of its digit.
/// </summary>
public sealed class Timer3D : Behaviour
{
    private const float Period = 120f;

    /// <summary>The meshes of the digits 0 to 9.</summary>
    public Mesh?[] numbers = new Mesh?[10];

    /// <summary>The digit objects, from the hundredths' units (0) to the minutes (4).</summary>
    public GameObject?[] timerDigits = new GameObject?[5];

    /// <summary>Seconds counted, 0 to 120.</summary>
    public float timer;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (timer < Period) timer += Context.Clock.DeltaTime;
        else timer = 0f;
        // The frame time is capped, so the minutes read at most 2, on the one frame the count passes 120 s.
        int seconds = Scalar.FloorToInt(timer % 60f), hundredths = Scalar.FloorToInt(timer * 100f % 100f);
        Show(4, Scalar.FloorToInt(timer / 60f));
        Show(3, seconds / 10);
        Show(2, seconds % 10);
        Show(1, hundredths / 10);
        Show(0, hundredths % 10);
    }

    private void Show(int digit, int value)
    {
        if (timerDigits[digit]?.GetComponent<MeshRenderer>() is { } renderer) renderer.Mesh = numbers[value];
    }
}
