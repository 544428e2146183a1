namespace Mirvale.Services;

/// <summary>Shows a stored number on its node's slider when it is switched on, and writes nothing back.</summary>
public sealed class SliderValueFromMemory : Component
{
    public string key { get; init; } = "";

    protected override void OnEnable() => Node.Require<Slider>().Value = Prefs.GetFloat(key);
}
