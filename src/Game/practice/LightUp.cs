using Golf.Platform.Core;
using Golf.Platform.Sequences;

namespace Golf.Game.Practice;

/// <summary>The practice green's light-ups: a lit look in place of a plain one for a while, then the plain one back.</summary>
internal static class LightUp
{
    /// <summary>How long a counting volume or tee stays lit, seconds.</summary>
    public const float Seconds = 3f;

    /// <summary>Shows lit instead of plain now, and plain instead of lit <see cref="Seconds"/> later, on owner's clock.</summary>
    public static void For(Behaviour owner, GameObject? lit, GameObject? plain, Action? after = null)
    {
        Swap(plain, lit);
        owner.StartSequence(Back(lit, plain, after));
    }

    /// <summary>Hides from and shows to.</summary>
    public static void Swap(GameObject? from, GameObject? to)
    {
        from?.SwitchOff();
        to?.SwitchOn();
    }

    private static IEnumerator<Wait> Back(GameObject? lit, GameObject? plain, Action? after)
    {
        yield return Wait.Seconds(Seconds);
        Swap(lit, plain);
        after?.Invoke();
    }
}
