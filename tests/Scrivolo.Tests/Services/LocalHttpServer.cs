using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Scrivolo.Tests.Services;

/// <summary>
/// A one-route HTTP server on 127.0.0.1 that answers every GET with the same body, after an optional delay; it can name
/// another content type, and leave out the length so the body runs until it closes the connection.
/// </summary>
internal sealed class LocalHttpServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly SemaphoreSlim received = new(0);

    public LocalHttpServer(string body, TimeSpan delay = default, int status = 200, string contentType = "application/json", bool sendLength = true)
        : this(Encoding.UTF8.GetBytes(body), delay, status, contentType, sendLength)
    {
    }

    public LocalHttpServer(byte[] body, TimeSpan delay = default, int status = 200, string contentType = "application/json", bool sendLength = true)
    {
        listener.Start();
        Url = new Uri($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/config.json");
        _ = ServeAsync(body, delay, status, contentType, sendLength);
    }

    public Uri Url { get; }

    public int Requests { get; private set; }

    /// <summary>Waits until a request has arrived (real I/O, so it is waited for, not slept over); false if none came in time.</summary>
    public bool WaitForRequest(TimeSpan timeout) => received.Wait(timeout);

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        received.Dispose();
    }

    private async Task ServeAsync(byte[] content, TimeSpan delay, int status, string contentType, bool sendLength)
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                using var client = await listener.AcceptTcpClientAsync(stop.Token);
                var stream = client.GetStream();
                var request = new StringBuilder();
                var buffer = new byte[1024];
                while (!request.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
                {
                    var read = await stream.ReadAsync(buffer, stop.Token);
                    if (read == 0)
                        break;
                    request.Append(Encoding.ASCII.GetString(buffer, 0, read));
                }
                Requests++;
                received.Release();
                await Task.Delay(delay, stop.Token);
                var length = sendLength ? $"Content-Length: {content.Length}\r\n" : "";
                var head = $"HTTP/1.1 {status} X\r\nContent-Type: {contentType}\r\n{length}Connection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop.Token);
                await stream.WriteAsync(content, stop.Token);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException or IOException)
        {
            // The test is over.
        }
    }
}
