using Engine.Diagnostics;
using Platform.Toast;

namespace Game.Frontend;

/// <summary>Shows a short system toast: the phone's activity runs a step on its user-interface thread that makes and shows it.</summary>
public static class ShowToast
{
    public static void showToastMessage(string text)
    {
        var activity = PhoneActivity.Current;
        activity.RunOnUiThread(() =>
        {
            Log.Info("Running on UI thread");
            Toast.MakeText(activity, text, ToastLength.LengthShort).Show();
        });
    }
}
