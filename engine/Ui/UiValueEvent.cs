using Engine.Diagnostics;

namespace Engine.Ui;

/// <summary>A list of actions that take a widget's new value, such as a slider's; a failing action is logged and the rest still run.</summary>
public sealed class UiValueEvent<T>
{
    readonly List<Action<T>> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
    }

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        for (int i = 0; i < listeners.Count; i++)
        {
            try
            {
                listeners[i](value);
            }
            catch (Exception e)
            {
                Log.Exception(e, "User interface action");
            }
        }
    }
}
