using System.CommandLine;
using System.Text.Json;
using Everwick.Server;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Everwick.Tools;

/// <summary>
/// The floor under the service's saves: an HTTP endpoint that runs the service's own save transaction on the very
/// requests that a game sends, and does nothing else. It has no limits, no checks of the body beyond reading it, and
/// no routing; the few other requests that a client makes to sign up are handed on to a service of its own in the
/// same process, which shares its store. It runs in a process of its own, as the service does.
/// </summary>
public static class BareSaveEndpoint
{
    const string Bearer = "Bearer ";

    public static Command Command()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "The store's data folder." };
        var urls = new Option<string>("--urls") { Description = "Where it listens.", Required = true };
        var command = new Command("bare-saves", "The service's save transaction behind a bare HTTP endpoint.")
        {
            folder, urls,
        };
        command.Hidden = true;
        command.SetAction(parsed => Serve(parsed.GetRequiredValue(folder).FullName, parsed.GetRequiredValue(urls)));
        return command;
    }

    static void Serve(string folder, string urls)
    {
        using var bare = Open(folder, urls);
        bare.App.WaitForShutdown();
    }

    /// <summary>Starts listening; <paramref name="urls"/> may name port 0, and the address says which it got.</summary>
    public static Running Open(string folder, string urls)
    {
        var options = new ServiceOptions(folder) { PasswordHashing = new() { IterationCount = 1 } };
        var service = Service.StartEmbedded(options);
        var forward = new HttpClient { BaseAddress = service.Address };
        var store = service.Operator.Store;

        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseUrls(urls);
        builder.Logging.ClearProviders();
        var app = builder.Build();
        app.Run(context => context.Request.Path.Value!.EndsWith("/SaveRows", StringComparison.Ordinal)
            ? Save(context, store, options)
            : Forward(context, forward));
        app.Start();
        return new(app, service, forward);
    }

    public sealed class Running(WebApplication app, Service service, HttpClient forward) : IDisposable
    {
        public WebApplication App => app;

        public Uri Address => new(app.Urls.First());

        public void Dispose()
        {
            app.StopAsync().GetAwaiter().GetResult();
            ((IDisposable)app).Dispose();
            forward.Dispose();
            service.Dispose();
        }
    }

    static async Task Save(HttpContext context, RealmStore store, ServiceOptions options)
    {
        using var document = await JsonDocument.ParseAsync(context.Request.Body, SaveReader.Options);
        var request = SaveReader.Read(document.RootElement);
        var authorization = context.Request.Headers.Authorization.ToString();
        var call = new Call(store, authorization.StartsWith(Bearer, StringComparison.Ordinal)
            ? authorization[Bearer.Length..]
            : null, options);
        var written = await store.TransactAsync(_ => RowOperations.Commit(call, request));

        var answer = JsonSerializer.SerializeToUtf8Bytes(new
        {
            putItem = request.Writes.Select((write, i) => new { table = write.Table, inDate = written[i].InDate }),
        });
        context.Response.ContentType = "application/json";
        context.Response.ContentLength = answer.Length;
        await context.Response.Body.WriteAsync(answer);
    }

    static async Task Forward(HttpContext context, HttpClient service)
    {
        using var request = new HttpRequestMessage(new(context.Request.Method), context.Request.Path.Value)
        {
            Content = new StreamContent(context.Request.Body),
        };
        foreach (var (name, values) in context.Request.Headers)
        {
            if (!request.Headers.TryAddWithoutValidation(name, [.. values]))
                request.Content.Headers.TryAddWithoutValidation(name, [.. values]);
        }

        request.Headers.Host = null;
        using var answer = await service.SendAsync(request);
        context.Response.StatusCode = (int)answer.StatusCode;
        foreach (var (name, values) in answer.Content.Headers)
            context.Response.Headers[name] = values.ToArray();
        context.Response.Headers.Date = answer.Headers.Date?.ToString("R");
        await answer.Content.CopyToAsync(context.Response.Body);
    }
}
