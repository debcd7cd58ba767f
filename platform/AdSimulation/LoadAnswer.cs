namespace Platform.AdSimulation;

/// <summary>How a simulated network answers one load: filled or not, and after how long.</summary>
public readonly record struct LoadAnswer(bool Filled, float Latency, string Error);
