/*
 * Binds a loopback socket, sends a request to it while nothing accepts connections, and then hands
 * the socket to the service, which must answer that request. Once the service is disposed, a new
 * connection to the port must be refused.
 */
using System.Net;
using System.Net.Sockets;

namespace Everwick.Server.Tests;

/// <summary>The game's own service listens before it starts, so that the game need not wait for it.</summary>
public sealed class EarlyListenerTests
{
    [Fact]
    public async Task A_request_made_before_the_start_is_answered_and_the_port_is_let_go_at_the_end()
    {
        var folder = Directory.CreateTempSubdirectory("everwick-").FullName;
        try
        {
            var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
            listener.Listen();
            var port = ((IPEndPoint)listener.LocalEndPoint!).Port;

            using var http = new HttpClient { BaseAddress = new($"http://127.0.0.1:{port}/") };
            http.DefaultRequestHeaders.Add(Wire.ClientHeader, "1");
            // A listening socket completes connections in the system's queue, so the request waits
            // there instead of being refused.
            var early = http.SendAsync(new(HttpMethod.Head, "time"));
            await Task.Delay(200);
            // Shows that the answer below comes from the service and from nothing earlier.
            Assert.False(early.IsCompleted);

            // The block ends the service before the last check, which needs the port closed.
            using (Service.StartEmbedded(new(ServiceOptions.FolderIn(folder)), null, listener))
            {
                using var answer = await early.WaitAsync(TimeSpan.FromSeconds(30));
                Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
                Assert.NotNull(answer.Headers.Date);
            }

            using var late = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            // A listener left open would still let this connection through, even with nobody to
            // accept it.
            var refused = await Assert.ThrowsAsync<SocketException>(
                () => late.ConnectAsync(IPAddress.Loopback, port));
            Assert.Equal(SocketError.ConnectionRefused, refused.SocketErrorCode);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
