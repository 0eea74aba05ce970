namespace Golf.Platform.Scenes;

/// <summary>Wires an array of object references by a numbered name pattern: element n gets the object named by the pattern with {0} replaced by n (from 1).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class WiredFamilyAttribute(string pattern, int count = 19) : Attribute
{
    /// <summary>The name pattern, with {0} for the number.</summary>
    public string Pattern { get; } = pattern;

    /// <summary>The array's length; element 0 stays empty.</summary>
    public int Count { get; } = count;
}
