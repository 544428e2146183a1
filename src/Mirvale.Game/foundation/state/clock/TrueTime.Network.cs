using System.Buffers.Binary;

namespace Mirvale.Foundation;

// A query of the simple network time protocol. The clock itself does not use it.
public sealed partial class TrueTime
{
    private const int NtpPort = 123;
    private const int NtpPacketLength = 48;
    private const byte NtpVersion3Client = 0x1B;
    private const int TransmitTimeOffset = 40;

    private static readonly TimeSpan NtpTimeout = TimeSpan.FromSeconds(3);
    private static readonly DateTime NtpEpoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The time servers that the settings name, first the primary; none ships.</summary>
    public static IReadOnlyList<string> ntpServers =>
        [.. new[] { GameSettings.Current.PrimaryTimeServer, GameSettings.Current.SecondaryTimeServer }
            .Where(server => server != "")];

    /// <summary>
    /// A server's time in UTC, or null on any failure. The game stands still for up to three seconds.
    /// </summary>
    public static DateTime? GetNetworkTime(string server)
    {
        var request = new byte[NtpPacketLength];
        request[0] = NtpVersion3Client;
        if (Web.ExchangeBlocking(server, NtpPort, request, NtpTimeout) is not { Length: >= NtpPacketLength } reply)
        {
            Log.Warning($"The time server \"{server}\" gave no usable answer.");
            return null;
        }

        var stamp = BinaryPrimitives.ReadUInt64BigEndian(reply.AsSpan(TransmitTimeOffset));
        var (seconds, fraction) = ((long)(stamp >> 32), (long)(uint)stamp);
        return NtpEpoch + TimeSpan.FromMilliseconds(seconds * 1000 + (fraction * 1000 >> 32));
    }
}
