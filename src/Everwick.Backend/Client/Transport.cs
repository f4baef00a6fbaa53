using System.Buffers;
using System.Globalization;
using System.Net.Http.Headers;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Everwick.Backend;

/// <summary>Turns a request into HTTP and whatever happens next into a result. Safe on any thread.</summary>
sealed class Transport(ServiceLink link) : IDisposable
{
    /// <summary>
    /// The contract's own, except that the JSON inside a request, such as a save's columns, goes out as the very
    /// bytes that it was made of, instead of being written anew token by token: most of a save's body is columns.
    /// </summary>
    static readonly JsonSerializerOptions Outgoing = new(Wire.Json) { Converters = { new AsWritten() } };

    readonly HttpClient http = Client(link);

    public BackendResult Post(Realm realm, Request request, string? accessToken)
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, $"api/{realm}/{request}");
        message.Content = new ByteArrayContent(
            JsonSerializer.SerializeToUtf8Bytes(request, request.GetType(), Outgoing));
        message.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        if (accessToken is not null)
            message.Headers.Authorization = new AuthenticationHeaderValue("Bearer", accessToken);

        return Send(message, Text);
    }

    /// <summary>
    /// The body as text, read into a borrowed buffer: a reader's own buffers would cost more than most answers.
    /// </summary>
    static string Text(HttpResponseMessage response)
    {
        using var body = response.Content.ReadAsStream();
        var buffer = ArrayPool<byte>.Shared.Rent(4 << 10);
        try
        {
            var length = 0;
            int read;
            while ((read = body.Read(buffer, length, buffer.Length - length)) > 0)
            {
                length += read;
                if (length == buffer.Length)
                {
                    var larger = ArrayPool<byte>.Shared.Rent(buffer.Length * 2);
                    buffer.AsSpan(0, length).CopyTo(larger);
                    ArrayPool<byte>.Shared.Return(buffer);
                    buffer = larger;
                }
            }

            return Encoding.UTF8.GetString(buffer, 0, length);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    /// <summary>The body of a successful result is the service's time, as a <see cref="Wire.Stamp"/>.</summary>
    public BackendResult AskTime()
    {
        using var message = new HttpRequestMessage(HttpMethod.Head, "time");
        return Send(message, response => Wire.Stamp(
            response.Headers.Date ?? throw new HttpRequestException("The answer has no date.")));
    }

    public void Dispose() => http.Dispose();

    static HttpClient Client(ServiceLink link)
    {
        var http = new HttpClient(link.Handler ?? DefaultHandler(link.Address), disposeHandler: link.Handler is null)
        {
            BaseAddress = link.Address,
            Timeout = TimeSpan.FromSeconds(100),
        };
        http.DefaultRequestHeaders.Add(Wire.ClientHeader, "1");
        return http;
    }

    static SocketsHttpHandler DefaultHandler(Uri address) => new()
    {
        UseProxy = !address.IsLoopback,
        UseCookies = false,
        AllowAutoRedirect = false,
        ConnectTimeout = TimeSpan.FromSeconds(5),
    };

    BackendResult Send(HttpRequestMessage message, Func<HttpResponseMessage, string> readBody)
    {
        try
        {
            using var response = http.Send(message);
            var status = ((int)response.StatusCode).ToString(CultureInfo.InvariantCulture);
            var body = readBody(response);
            if (response.IsSuccessStatusCode)
                return new(status, "", "Success", body);

            var error = JsonSerializer.Deserialize<Error>(body, Wire.Json) ?? throw new JsonException();
            return new(status, error.ErrorCode, error.Message, "");
        }
        // An error page that isn't ours came from something in between, so the service has not answered either.
        catch (Exception error)
            when (error is HttpRequestException or IOException or OperationCanceledException or JsonException)
        {
            return BackendResult.NoAnswer(error.Message);
        }
    }

    sealed record Error(string ErrorCode, string Message);

    /// <summary>A JSON part, which is whole and valid since it was parsed or written as such, copied as it stands.</summary>
    sealed class AsWritten : JsonConverter<JsonElement>
    {
        public override JsonElement Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            JsonElement.ParseValue(ref reader);

        public override void Write(Utf8JsonWriter writer, JsonElement value, JsonSerializerOptions options) =>
            writer.WriteRawValue(JsonMarshal.GetRawUtf8Value(value), skipInputValidation: true);
    }
}
