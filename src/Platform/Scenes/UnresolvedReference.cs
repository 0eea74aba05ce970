namespace Golf.Platform.Scenes;

/// <summary>A behaviour's reference field that the scene wiring found no object for.</summary>
/// <param name="Scene">The scene being wired.</param>
/// <param name="Type">The behaviour's class name.</param>
/// <param name="Field">The field's name; a numbered family's element carries its index, as in <c>GolfHoles[3]</c>.</param>
/// <param name="ObjectName">The object name that was looked for.</param>
public sealed record UnresolvedReference(string Scene, string Type, string Field, string ObjectName)
{
    /// <summary>The reference as one line: <c>Type.Field -> ObjectName</c>.</summary>
    public string Line => $"{Type}.{Field} -> {ObjectName}";

    /// <inheritdoc />
    public override string ToString() => $"{Line} (scene '{Scene}')";
}
