namespace Platform.Toast;

/// <summary>A short message the phone shows over everything for a moment, then takes away by itself.</summary>
public sealed class Toast
{
    /// <summary>Seconds on screen of a short toast.</summary>
    public const float ShortSeconds = 2f;

    /// <summary>Seconds on screen of a long toast.</summary>
    public const float LongSeconds = 3.5f;

    readonly PhoneActivity context;

    Toast(PhoneActivity context, string text, ToastLength length)
    {
        this.context = context;
        Text = text;
        Length = length;
    }

    public string Text { get; }

    public ToastLength Length { get; }

    public float Seconds => Length == ToastLength.LengthLong ? LongSeconds : ShortSeconds;

    /// <summary>Makes a toast for the activity's window; nothing shows until <see cref="Show"/>.</summary>
    public static Toast MakeText(PhoneActivity context, string text, ToastLength length)
    {
        ArgumentNullException.ThrowIfNull(context);
        return new Toast(context, text ?? string.Empty, length);
    }

    /// <summary>Puts the toast in the window's queue: it shows after those before it, one at a time.</summary>
    public void Show() => context.Enqueue(this);
}
