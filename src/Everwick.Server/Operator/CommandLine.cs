/*
 * Parses the program's arguments and runs the command they name. Run builds the tree with Root,
 * whose helper methods each make one command and pair its arguments with a call. Operator commands
 * go through Operate, which opens the realm's store, calls the operator and prints the answer;
 * serve goes to Service.Run instead. Both take folder and content from OptionsOf. Values are
 * looked up by option object, so the instance added to a command must be the one its action reads.
 */
using System.CommandLine;
using System.Globalization;
using System.Net;

namespace Everwick.Server;

/// <summary>The program's commands: one that serves, and the operator's, which work on the same files.</summary>
/// <param name="output">Where a command says what it did, or lists what was asked for.</param>
/// <param name="errors">Where a command says why it refused.</param>
sealed partial class CommandLine(TextWriter output, TextWriter errors)
{
    /// <summary>
    /// Recursive lets it stand after a subcommand too. DoNotVerify gives the path even where the
    /// folder does not exist yet; otherwise the result would be empty and the default would become
    /// a relative path.
    /// </summary>
    readonly Option<string> dataFolder = new("--data-dir")
    {
        Description = "The data folder. A game's own works too, to operate the service inside it.",
        DefaultValueFactory = _ => Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Everwick.Server"),
        Recursive = true,
    };

    /// <summary>
    /// It has no default, so leaving it out gives null, which OptionsOf turns into the shipped
    /// content.
    /// </summary>
    readonly Option<string> contentFolder = new("--content")
    {
        Description = "The folder whose charts/ and text/ are published, and published again when they change.",
        Recursive = true,
    };

    readonly Option<Realm> realm = new("--realm")
    {
        Description = "Whom an operator's command is for.",
        DefaultValueFactory = _ => Realm.Live,
        Recursive = true,
    };

    /// <summary>
    /// This argument and the option below are shared by several commands, and each reads them from
    /// its own parse result. What --off does is up to the command: exempt and developer negate it,
    /// block and chat ban pass a null reason, and maintenance calls another method.
    /// </summary>
    readonly Argument<string> player = new("player") { Description = "A nickname or an account id." };
    readonly Option<bool> off = new("--off") { Description = "Takes it back." };

    public static int Run(string[] arguments, TextWriter? output = null, TextWriter? errors = null)
    {
        (output, errors) = (output ?? Console.Out, errors ?? Console.Error);
        var parsed = new CommandLine(output, errors).Root().Parse(arguments);
        try
        {
            // The library's own handler is turned off so that exceptions reach the catch below.
            // There the listed kinds, such as the ArgumentException an operator raises for a wrong
            // argument, become one line on the error writer and exit code 1; other kinds leave
            // Run.
            return parsed.Invoke(new() { EnableDefaultExceptionHandler = false, Output = output, Error = errors });
        }
        catch (Exception error) when (error is ArgumentException or DamagedDatabaseException or InvalidDataException
            or IOException or UnauthorizedAccessException)
        {
            errors.WriteLine(error.Message);
            return 1;
        }
    }

    RootCommand Root() => new("Runs the Everwick service, or operates one.")
    {
        dataFolder, contentFolder, realm,
        Serve(), Maintenance(), Version(), Mail(), Notice(), Coupon(), Board(), Block(), Chat(),
        Operate(new("exempt", "Lets a player in during maintenance.") { player, off },
            (op, line) => op.SetExempt(line.GetRequiredValue(player), !line.GetValue(off))),
        Operate(new("developer", "Makes a player exempt, and lets them read others' tables.") { player, off },
            (op, line) => op.SetDeveloper(line.GetRequiredValue(player), !line.GetValue(off))),
        Operate(new("players", "Lists the accounts."), (op, _) => Lines(op.Players(), "There are no accounts yet.")),
    };

    Command Serve()
    {
        var dev = new Option<bool>("--dev") { Description = "Opens the Dev and Test realms, with their console." };
        var proxy = new Option<IPAddress[]>("--proxy")
        {
            Description = "A proxy in front of the service, whose X-Forwarded-For names the caller. Repeatable.",
            CustomParser = addresses => [.. addresses.Tokens.Select(token => IPAddress.Parse(token.Value))],
        };
        // The host's own setting, named here so that the help lists it; it goes on to the host as it came.
        var urls = new Option<string>("--urls")
        {
            Description = "Where to listen, such as http://0.0.0.0:5000; several are separated by ';'.",
        };
        var serve = new Command(
            "serve", "Serves players, on loopback unless --urls or other ASP.NET settings say otherwise.")
        {
            dev, proxy, urls,
        };
        // Tokens the parser does not know are settings for the host, so they must pass as
        // unmatched rather than stop the command.
        serve.TreatUnmatchedTokensAsErrors = false;
        serve.SetAction(line => Service.Run(
            OptionsOf(line) with { HasDevRealms = line.GetValue(dev), Proxies = line.GetValue(proxy) ?? [] },
            [.. line.GetValue(urls) is { } listen ? ["--urls", listen] : (string[])[], .. line.UnmatchedTokens]));
        return serve;
    }

    Command Maintenance()
    {
        var window = new Option<string>("--window")
        {
            Description = "What players are told: \"02:00|06:00\", in UTC+9.",
        };
        // With --off any window is ignored. Without either option the window is an empty string,
        // which still closes the realm; null is what marks it open.
        return Operate(new("maintenance", "Closes the realm to all but exempt accounts.") { window, off }, (op, line) =>
            line.GetValue(off) ? op.EndMaintenance() : op.StartMaintenance(line.GetValue(window) ?? ""));
    }

    Command Version()
    {
        var version = new Argument<string?>("version")
        {
            Description = "Left out, the service's own. Games newer than this are moved from Live to Test.",
            Arity = ArgumentArity.ZeroOrOne,
        };
        var forced = new Option<bool>("--forced") { Description = "Older games must update before they play." };
        // Each run sets both values: naming a version without --forced lifts an earlier force, and
        // leaving the version out stores null, which stands for the service's own.
        return Operate(new("version", "Names the latest version of the game.") { version, forced },
            (op, line) => op.SetVersion(line.GetValue(version), line.GetValue(forced)));
    }

    Command Mail()
    {
        var title = new Argument<string>("title");
        var items = new Argument<string[]>("items") { Description = "Such as Gem=100, Weapon:1101=1 or Shop:1100=1." };
        var text = new Option<string>("--text");
        var to = new Option<string>("--to") { Description = "A nickname or an account id. Left out, everybody." };
        var days = new Option<int>("--days") { Description = "Until it expires.", DefaultValueFactory = _ => 7 };
        // A missing --to stays null, which means everybody, while a missing text becomes empty. A
        // post may go out with no items.
        return Operate(new("mail", "Sends a post.") { title, items, text, to, days }, (op, line) => op.SendMail(
            line.GetValue(to), line.GetRequiredValue(title), line.GetValue(text) ?? "", line.GetValue(items) ?? [],
            line.GetValue(days)));
    }

    Command Notice()
    {
        var title = new Argument<string>("title");
        var content = new Argument<string>("content")
        {
            Description = "\"key|key\", or \"key|key|COST|coin id|amount\".",
        };
        var id = new Argument<long>("id");
        return new("notice", "Posts or removes a notice.")
        {
            Operate(new("add", "Prints the new notice's id.") { title, content },
                (op, line) => op.AddNotice(line.GetRequiredValue(title), line.GetRequiredValue(content))
                    .ToString(CultureInfo.InvariantCulture)),
            Operate(new("remove") { id }, (op, line) => op.RemoveNotice(line.GetValue(id))),
        };
    }

    Command Board()
    {
        var id = new Argument<string>("id")
        {
            Description = $"As in the game's server list, such as {Boards.IdleRank(0)}.",
        };
        // Other names are refused while parsing, before any store is opened.
        var column = new Argument<string>("score").AcceptOnlyFromAmong("BattleScore", "IdleRank");
        var period = new Argument<BoardStore.Period>("period")
        {
            Description = "Ends at midnight UTC+9; a week on Monday.",
        };
        var bands = new Argument<string[]>("bands")
        {
            Description = "Gems by rank, such as 2-3=2000; 0-0 pays everyone.",
        };
        // Leaving the bands out does not clear them: SetBoard replaces a board's bands only when
        // at least one is given. A band such as 2-3=2000 is read as first rank 2, last rank 3 and
        // 2000 gems.
        return Operate(new("board", "Adds or changes a leaderboard, and says how it stands.") { id, column, period, bands },
            (op, line) => op.SetBoard(line.GetRequiredValue(id), line.GetRequiredValue(column),
                line.GetValue(period), line.GetValue(bands) ?? []));
    }

    Command Block()
    {
        var reason = new Option<string>("--reason")
        {
            Description = "What the player is shown.",
            DefaultValueFactory = _ => "This account has been blocked.",
        };
        // The reason has a default, so it can't signal letting a player in; --off must send null
        // itself, and it wins over a given --reason.
        return Operate(new("block", "Keeps a player out.") { player, reason, off },
            (op, line) => op.Block(line.GetRequiredValue(player), line.GetValue(off) ? null : line.GetValue(reason)));
    }

    Command Chat()
    {
        // Matched by exact case: "SkillReset" makes the message a list of gamer ids joined by "|",
        // while "skillreset" would be posted as a banner.
        var subject = new Argument<string>("subject") { Description = "\"Update\", \"SkillReset\", or a banner's look." };
        var message = new Argument<string>("message") { Description = "A text key and its arguments, or gamer ids." };
        var reason = new Option<string>("--reason")
        {
            Description = "What the player is shown.",
            DefaultValueFactory = _ => "You may not chat for now.",
        };
        return new("chat", "Speaks in chat, or keeps a player out of it.")
        {
            Operate(new("notice", "Posts a notice to everybody in chat.") { subject, message },
                (op, line) => op.PostChatNotice(line.GetRequiredValue(subject), line.GetRequiredValue(message))),
            Operate(new("ban", "Keeps a player from chatting.") { player, reason, off },
                (op, line) => op.BanFromChat(
                    line.GetRequiredValue(player), line.GetValue(off) ? null : line.GetValue(reason))),
            Operate(new("reports", "Lists the reports that players filed."),
                (op, _) => Lines(op.ChatReports(), "No player has filed a report.")),
        };
    }

    /// <summary>Runs an operator's command on the realm's store, and prints what it says of what it did.</summary>
    Command Operate(Command command, Func<Operator, ParseResult, string> act)
    {
        command.SetAction(line =>
        {
            var options = OptionsOf(line);
            // The file must be looked for before the store is opened, because opening makes it and
            // the note below would never appear.
            var chosen = line.GetValue(realm);
            // A mistyped folder would otherwise take the command into a new, empty service without a word.
            var isNew = !File.Exists(RealmStore.PathOf(options.Folder, chosen));
            // The store is closed before anything is printed, so the act must return finished
            // text. Its lookup ignores the realm it is asked for, so an act that switched with In
            // would still work on the chosen realm's store. If the act throws, neither the answer
            // nor the note is printed.
            string said;
            using (var store = new RealmStore(options.Folder, chosen, options.Clock))
                said = act(new(_ => store, options.Content, chosen), line);
            output.WriteLine(said);
            if (isNew)
                errors.WriteLine(
                    $"No service had kept the {chosen} realm in {options.Folder} before; it is made there now.");
        });
        return command;
    }

    /// <summary>
    /// Joining runs through the lines at once, while the store is still open. No lines give an
    /// empty string, which is replaced by the given sentence.
    /// </summary>
    static string Lines(IEnumerable<string> lines, string none) =>
        string.Join(Environment.NewLine, lines) is { Length: > 0 } listed ? listed : none;

    ServiceOptions OptionsOf(ParseResult line) => new(ServiceOptions.FolderIn(line.GetRequiredValue(dataFolder)))
    {
        Content = line.GetValue(contentFolder) is { } folder ? new(folder) : Publisher.Shipped,
    };
}
