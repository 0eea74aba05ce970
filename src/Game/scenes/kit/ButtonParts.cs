using Golf.Platform.Core;

namespace Golf.Game.Scenes.Kit;

/// <summary>A pointer button as the kit builds it: the object that catches the pointer, its lit face (hidden) and its plain face (shown).</summary>
public readonly record struct ButtonParts(GameObject Button, GameObject Lit, GameObject Plain);
