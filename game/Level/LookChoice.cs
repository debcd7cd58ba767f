using Engine.Rendering;

namespace Game.Level;

/// <summary>
/// One level look: ambient light, which sky, whether the rain is switched on (it is never switched off here),
/// whether the "Spot Light" is on, and the flag guns read for their own light.
/// </summary>
public readonly record struct LookChoice(Color Ambient, int Sky, bool RainOn, bool SpotLightOn, bool IsLightOn);
