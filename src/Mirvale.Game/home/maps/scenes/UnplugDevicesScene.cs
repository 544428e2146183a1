namespace Mirvale.Home;

/// <summary>An overloaded socket strip behind the sofa, its four plugs pulled one by one.</summary>
public static class UnplugDevicesScene
{
    private const float SocketSpacing = 190;

    // The strip's sockets sit right of the middle, to leave room for its switch on the left.
    private const float FirstSocketX = -225;

    private static readonly RepairTemplates.Timing[] Plugs =
    [
        new(2.2f, 42, 56, 28, 70),
        new(1.9f, 60, 72, 46, 86),
        new(1.7f, 22, 32, 10, 46),
        new(1.5f, 70, 80, 58, 92),
    ];

    public static Node[] Build()
    {
        var places = Enumerable.Range(0, Plugs.Length)
            .Select(socket => FirstSocketX + socket * SocketSpacing).ToArray();
        var wires = places.Select((x, socket) => Picture($"repairs/plug-{socket + 1}").Pivoted(Anchor.Bottom)
            .At(x, -330)).ToArray();
        var picture = new RectNode("Work").Sized(960, 640).Holding([
            Picture("repairs/devices").At(0, 190),
            Picture("repairs/socket-strip").At(-40, -250),
            .. wires,
        ]);
        return RepairTemplates.RepairScreen(SceneNames.UnplugDevices, "repairs/living-room", "Repairs/unplugDevices",
            picture, Plugs, (sliders, howTo) => new UnplugAll
            {
                variableToSave = "DevicesUnplugged",
                wires = wires,
                autoSliders = sliders,
                tutorialMsg = howTo,
            });
    }
}
