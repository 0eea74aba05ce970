using System.Globalization;
using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Maths;

namespace Golf.Game.Shot;

// A hole's wind: drawn for a course hole, set on a range, and shown by the arrow and the strength bars.
public sealed partial class BallHit
{
    /// <summary>The offline wind of a course hole: a whole number from −5 to 4, a drawn 0 becoming 1.</summary>
    public static int DrawOfflineWind(SeededRandom random)
    {
        int drawn = random.Range(-5, 5);
        return drawn == 0 ? 1 : drawn;
    }

    // The wind of a course hole: the room's shared value online, a fresh draw offline; never 0.
    private void CourseWindDraw()
    {
        int drawn = OnlineMultiplayer == 1 ? StoredKeys.MultiWind.Get(Context.Prefs) : DrawOfflineWind(Context.Random);
        wind = drawn == 0 ? 1 : drawn;
        ShowText(WindValue, ((int)MathF.Abs(wind)).ToString(CultureInfo.InvariantCulture));
    }

    // The wind of a driving range from its speed and direction settings; an unknown speed keeps the last wind.
    private void RangeWindDraw()
    {
        if (GlobalDRWindSpeed == 0)
        {
            wind = 0f;
            ShowText(WindValue, "0");
        }
        else if (GlobalDRWindSpeed is >= 1 and <= 5)
        {
            wind = GlobalDRWindDir == 1 ? GlobalDRWindSpeed : -GlobalDRWindSpeed;
            ShowText(WindValue, GlobalDRWindSpeed.ToString(CultureInfo.InvariantCulture));
        }
    }

    // The arrow points down the world's forward axis against a negative wind, backward otherwise;
    // one bar per strength, none for a calm, and an unknown strength leaves the bars as they are.
    private void WindIndicator()
    {
        PointWindArrow(WindDirection, forward: wind < 0f);
        ShowWindBar(WindBars(), MathF.Abs(wind));
    }

    /// <summary>The wind with its side changed: each of −5 to −1 and 1 to 5 becomes its negation; any other value (a calm included) stays.</summary>
    public static float FlippedWind(float wind) => IsWholeWind(MathF.Abs(wind)) ? -wind : wind;

    /// <summary>True for a wind strength of 1, 2, 3, 4 or 5.</summary>
    public static bool IsWholeWind(float strength) => strength is 1f or 2f or 3f or 4f or 5f;

    /// <summary>Turns the wind arrow from no rotation onto the world's forward axis (forward true) or its backward axis.</summary>
    public static void PointWindArrow(GameObject? arrow, bool forward)
    {
        if (arrow is null) return;
        arrow.Transform.Rotation = Quaternion.Identity;
        arrow.Transform.Rotation = Rotations.FromToRotation(arrow.Transform.Forward, forward ? Vector3.UnitZ : -Vector3.UnitZ) * arrow.Transform.Rotation;
    }

    /// <summary>Shows only the bar of strength 1 to 5 (bars[0] is strength 1), hides all five for a calm, and leaves them for any other strength.</summary>
    public static void ShowWindBar(GameObject?[] bars, float strength)
    {
        if (strength != 0f && !IsWholeWind(strength)) return;
        for (int i = 0; i < bars.Length; i++) bars[i]?.Switch(i + 1 == strength);
    }

    private void HideWindBars()
    {
        foreach (GameObject? bar in WindBars()) bar?.SwitchOff();
    }

    private GameObject?[] WindBars() => new[] { WindSpeed1, WindSpeed2, WindSpeed3, WindSpeed4, WindSpeed5 };
}
