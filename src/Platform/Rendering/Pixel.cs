namespace Golf.Platform.Rendering;

/// <summary>One pixel of a picture: red, green, blue and alpha, 0 to 255.</summary>
public readonly record struct Pixel(byte R, byte G, byte B, byte A);
