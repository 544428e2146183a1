namespace Mirvale.Services;

/// <summary>Shows a stored number on the slider of its node whenever it is switched on. It writes nothing back.</summary>
public sealed class SliderValueFromMemory : Component
{
    public string key { get; init; } = "";

    protected override void OnEnable() => Node.Require<Slider>().Value = Prefs.GetFloat(key);
}
