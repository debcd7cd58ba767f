namespace Platform.Admob;

/// <summary>What the user earned by watching a rewarded ad.</summary>
public sealed class RewardEventArgs(string type, double amount) : EventArgs
{
    public string Type { get; } = type;

    public double Amount { get; } = amount;
}
