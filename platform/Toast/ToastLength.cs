namespace Platform.Toast;

/// <summary>How long a toast stays up: the phone's two fixed lengths.</summary>
public enum ToastLength
{
    /// <summary>About 2 seconds.</summary>
    LengthShort,

    /// <summary>About 3.5 seconds.</summary>
    LengthLong,
}
