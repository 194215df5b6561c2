namespace Cubby.Kits;

/// <summary>The click of every button, and of every toggle that goes on.</summary>
static class ClickSounds
{
    /// <summary>Gives a control its click, unless it has it.</summary>
    public static T Add<T>(T control)
        where T : Pressable
    {
        if (control is Button button)
        {
            button.Clicked -= Play;
            button.Clicked += Play;
        }
        else if (control is Toggle toggle)
        {
            toggle.ValueChanged -= PlayIfOn;
            toggle.ValueChanged += PlayIfOn;
        }
        return control;
    }

    static void Play() => GameSetting.PlayEffect("ui_click");

    static void PlayIfOn(bool isOn)
    {
        if (isOn)
            Play();
    }
}
