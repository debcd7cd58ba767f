namespace Engine.Rendering;

/// <summary>One ring of a surface of revolution: its radius and height, its normal in the (radial, up) plane, and its v.</summary>
internal readonly record struct LatheRing(float Radius, float Y, float NormalRadial, float NormalY, float V);
