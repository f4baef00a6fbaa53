using System.Net;
using System.Net.Sockets;
using Everwick.Backend;

namespace Everwick.Tools;

/// <summary>
/// Links to a service on this computer from addresses of their own on loopback, so that each client is a caller of
/// its own to the service's limits, as players on their own computers would be.
/// </summary>
public static class Callers
{
    /// <param name="caller">0 to 65,279: 127.1.0.1 and on.</param>
    public static ServiceLink Link(Uri service, string folder, int caller) => new(service, folder)
    {
        Handler = new SocketsHttpHandler
        {
            UseProxy = false,
            ConnectCallback = async (context, cancellation) =>
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
                {
                    NoDelay = true,
                };
                try
                {
                    socket.Bind(new IPEndPoint(AddressOf(caller), 0));
                    await socket.ConnectAsync(context.DnsEndPoint, cancellation);
                    return new NetworkStream(socket, ownsSocket: true);
                }
                catch
                {
                    socket.Dispose();
                    throw;
                }
            },
        },
    };

    static IPAddress AddressOf(int caller) => new([127, 1, (byte)(caller / 255), (byte)(caller % 255 + 1)]);
}
