/*
 * Lists the published charts and cards, hands out a chart's JSON by its file id, and draws random
 * items from a card. The handlers work on the options' Content rather than the realm's store, with
 * the service's clock choosing the charts. Of these handlers only ListCharts calls Refresh; the
 * others read Current.
 */
using System.Text.Json.Nodes;

namespace Everwick.Server;

/// <summary>The published charts, and the summons that are drawn by them.</summary>
static class ContentOperations
{
    public static void Map(Router router)
    {
        router.Reads<Api.ListCharts>((call, _, _) => new
        {
            rows = call.Options.Content.Refresh().ChartsAt(call.Options.Clock.GetUtcNow())
                .Select(chart => new { chartName = chart.Name, selectedChartFileId = chart.FileId }),
        });
        // The id is sought among the charts of this moment, so one listed earlier is refused once
        // ChartsAt no longer returns it.
        router.Reads<Api.GetChart>((call, _, request) =>
            call.Options.Content.Current.ChartsAt(call.Options.Clock.GetUtcNow())
                .FirstOrDefault(chart => chart.FileId == request.FileId)?.Json
            ?? throw Refusal.NotFound("chart"));
        router.Reads<Api.ListCards>((call, _, _) => new
        {
            rows = call.Options.Content.Current.Cards.Select(card => new
            {
                probabilityName = new { S = card.Name },
                selectedProbabilityFileId = new { N = card.FileId },
            }),
        });
        router.Reads<Api.Draw>(Draw);
    }

    static object Draw(Call call, Account account, Api.Draw request)
    {
        var largest = call.Options.Content.Current.LargestDraw;
        Refusal.Unless(request.Count >= 1 && request.Count <= largest, $"A draw is of 1 to {largest} items.");
        var card = call.Options.Content.Current.Cards.FirstOrDefault(card => card.FileId == request.FileId)
            ?? throw Refusal.NotFound("card");

        var elements = new JsonArray();
        // A Random isn't safe for concurrent use, and this one belongs to the options rather than
        // to the request, so one draw finishes before the next begins.
        lock (call.Options.Random)
        {
            for (var i = 0; i < request.Count; i++)
                elements.Add(new JsonObject { [card.IdColumn] = TypedValue.From(card.Draw(call.Options.Random)) });
        }

        return new { elements };
    }
}
