/*
 * Tests who gets into the service and how often they may try: the checks on a request's headers,
 * the realms that are open, the limit on sign-ups, the growing wait after wrong passwords and the
 * life of refresh tokens. Some tests post raw requests to shape the headers themselves, the others
 * go through the client. Password waits and token expiry follow the test clock, which is moved by
 * hand, while the sign-up limit is measured against real elapsed time.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;

namespace Everwick.Server.Tests;

public sealed class AccessTests : ServiceTest
{
    /// <summary>
    /// Built anew at each read, so repeated posts sign up different guests instead of repeating one
    /// id.
    /// </summary>
    static string SignUp => $$"""{"id":"{{Guid.NewGuid()}}","password":"correct horse","device":""}""";

    [Theory]
    [InlineData("without the header", 403)]
    [InlineData("as a plain text", 415)]
    [InlineData("from a web page", 403)]
    [InlineData("to another host", 403)]
    public async Task Only_the_game_reaches_the_service_inside_it(string trick, int status)
    {
        var response = await Post("GuestSignUp", SignUp, change: request =>
        {
            switch (trick)
            {
                case "without the header":
                    request.Headers.Remove(Wire.ClientHeader);
                    break;
                case "as a plain text":
                    request.Content!.Headers.ContentType = new("text/plain");
                    break;
                case "from a web page":
                    request.Headers.Add("Origin", "https://example.com");
                    break;
                default:
                    request.Headers.Host = "everwick.example.com";
                    break;
            }
        });

        Assert.Equal((HttpStatusCode)status, response.StatusCode);
        // A refused status is not enough: the sign-up must not have created a player either.
        Assert.Empty(Operator.Players());
    }

    [Fact]
    public void The_Dev_and_Test_realms_are_there_only_where_the_operator_opens_them()
    {
        // The service that is already running has to stop before another starts on the same
        // options with the extra realms closed.
        Service.Dispose();
        Service = Service.StartEmbedded(Options with { HasDevRealms = false });

        foreach (var realm in (Realm[])[Realm.Dev, Realm.Test])
        {
            using var client = new BackendClient(new(Service.Address, Path.Combine(Folder, $"{realm}")));
            Assert.Equal("404", client.Initialize(realm).StatusCode);
            Assert.Equal("404", client.LoginAsGuest("").StatusCode);
        }

        // Calls to a closed realm must not leave a store for it on disk, while the Live realm
        // still signs up a guest.
        Assert.False(File.Exists(RealmStore.PathOf(Options.Folder, Realm.Test)));
        Guest("Ann");
    }

    [Fact]
    public async Task Sign_ups_from_one_address_are_limited_whatever_address_it_claims_to_forward_for()
    {
        // A dozen in a minute is nothing out of the ordinary.
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < 12; i++)
            Assert.Equal(HttpStatusCode.OK, (await Post("GuestSignUp", SignUp)).StatusCode);

        // Each request claims another forwarded address. If the limit counted by that claim, none
        // of the sixty would be turned away.
        var statuses = new List<HttpStatusCode>();
        for (var i = 0; i < 60; i++)
        {
            var response = await Post("GuestSignUp", SignUp, change: request =>
                request.Headers.Add("X-Forwarded-For", $"203.0.113.{i}"));
            statuses.Add(response.StatusCode);
        }

        // Thirty at once, and then one every three seconds.
        Assert.Contains(HttpStatusCode.TooManyRequests, statuses);
        // The dozen from before count as well. After 6 s, for instance, at most 31 + 2 = 33
        // players may exist; the one above thirty allows for rounding.
        Assert.InRange(Operator.Players().Count(), 30, 31 + (int)(watch.Elapsed.TotalSeconds / 3));
    }

    [Fact]
    public void Each_wrong_password_makes_the_account_wait_longer_before_it_takes_another()
    {
        Ok(Guest("Ann").Call(new Api.CreateIdentity("ann", "correct horse")));
        var thief = Connect("thief");
        var wrong = new Api.ProveIdentity("ann", "wrong horse");
        var right = new Api.ProveIdentity("ANN", "correct horse");

        // The wait doubles with each wrong password: 1 s after the first, 2 s after the second at
        // 1 s, 4 s after the third at 3 s. During a wait even the right password gets 429, and
        // such a refused try does not lengthen it, as the one at 2 s shows.
        Assert.Equal("401", thief.Call(wrong).StatusCode);
        Assert.Equal("429", thief.Call(right).StatusCode);
        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal("401", thief.Call(wrong).StatusCode);
        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal("429", thief.Call(wrong).StatusCode);
        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal("401", thief.Call(wrong).StatusCode);
        Clock.Advance(TimeSpan.FromSeconds(3));
        Assert.Equal("429", thief.Call(right).StatusCode);

        Clock.Advance(TimeSpan.FromSeconds(1));
        // At 7 s the third wait is over. The right password also clears the count, so the next
        // wrong one is judged at once with 401 instead of 429.
        Ok(Connect("laptop").Call(right));
        Assert.Equal("401", thief.Call(wrong).StatusCode);
    }

    [Fact]
    public void A_refresh_token_is_replaced_at_every_use_and_the_one_before_works_once_more_until_it_expires()
    {
        var ann = Guest("Ann");
        var first = ann.Session!.RefreshToken;

        Ok(ann.Login(new Api.TokenLogin(first)));
        var second = ann.Session.RefreshToken;
        // Using the first token again stands for a client that never received the answer. It works
        // once and issues a third token; the second is then the one before, and it too works once
        // and fails the next time.
        Ok(ann.Login(new Api.TokenLogin(first)));
        Assert.Equal("401", ann.Login(new Api.TokenLogin(first)).StatusCode);
        Ok(ann.Login(new Api.TokenLogin(second)));
        Assert.Equal("401", ann.Login(new Api.TokenLogin(second)).StatusCode);

        var beforeRenewal = ann.Session.RefreshToken;
        Ok(ann.RenewToken());
        Assert.NotEqual(beforeRenewal, ann.Session.RefreshToken);
        // A new client on Ann's folder logs in with what is stored there, so the renewed token
        // must have been written to disk.
        Ok(Connect("Ann").LoginWithStoredToken());

        Clock.Advance(AccountStore.RefreshLifetime);
        Assert.Equal("401", Connect("Ann").LoginWithStoredToken().StatusCode);
    }
}
