/*
 * Compares the wire contract with what the two sides do, using compiled calls where a type or
 * member matters and source text where a name does. Run gathers the routes of a started server,
 * the methods each assembly calls and both source trees, then hands them to Check as plain data
 * and predicates. Check fills one WireLintReport and notes in Consulted the names it could look up
 * in the allowed list. The search for stale allowed entries relies on that record, so it has to
 * follow the push, request and answer checks.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;
using Tornaby.Server;
using Tornaby.Server.Hosting;
using Tornaby.Wire;

namespace Tornaby.Dev.Lint;

/// <summary>
/// Checks that client and server agree on the wire: every event the client sends has a route on the server
/// and every route has a sender; every push the server sends has a listener and every listener a sender; the
/// client writes each route's request record, and the server reads every member of it; the client reads every
/// member of each answer and push record the server writes. The routes come from
/// a real server's router, the sends, listens and reads from the two sides' sources, which name events only
/// through <see cref="Tornaby.Wire.Events"/> and <see cref="Tornaby.Wire.Pushes"/>.
/// </summary>
public static partial class WireLint
{
    /// <summary>
    /// The wire's known one-sided names and members, each with why it stays. Pushes here are heard by the
    /// client for features this server does not serve yet; request members are written by the client for peers
    /// that read them, while this server has no use for them; answer members the other way round.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Allowed = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["push earnFreeGem"] = "the offer wall's earnings; the offer wall earns nothing here",
        ["push inGameNotification"] = "notices from the game's staff; none are sent here",
        ["push trophychanged"] = "trophies changed by a clan war; clans are not served yet",
        ["push pingtest"] = "a room's liveness probe; rooms here watch the link's own pings",
        ["signin.hasQuest"] = "the device says it plays quests; every account here has them",
        ["signup.hasQuest"] = "the device says it plays quests; every account here has them",
        ["signin.timeZone"] = "the zone's name; the offset beside it is what the clock uses",
        ["signup.timeZone"] = "the zone's name; the offset beside it is what the clock uses",
        ["signin.username"] = "the name a new account would take; a sign-in keeps the account's own",
        ["signin.PNID"] = "the push-notification id; reminders are shown by the device itself here",
        ["loadnews.store"] = "the store edition; every edition reads the same news here",
        ["buyitems.receipt"] = "the cross-store service's own receipt; this server credits only the orders its payment service issued",
        ["buyitems.remainingTimeSec"] = "a store subscription's time left; this server counts the subscription it sold itself",
        ["UseSkinTicket.skinType"] = "the ticket's grade as the device sees it; the server takes it from its skin catalogue",
        ["changedeck.skins"] = "skins are kept on the device; the server keeps only the deck",
        ["getbattlelog.dummy"] = "a placeholder member; the request names nothing",
        ["generategooglelink.dummy"] = "a placeholder member; the request names nothing",
        ["reportgameroom.opponentUid"] = "the opponent's account id, a credential, never stored; the report keeps the name",
        ["answer ClanJoinAnswer.joined"] = "joined at once or only asked: the game learns it from the clan document pushed next; a peer without the menu reads it here",
        ["answer BorrowedRent.isRewardclaimed"] = "the borrower's chest taken or not, sent as it always was for peers that read it; this game does not show it",
        ["answer OwnRent.isRewardclaimed"] = "the owner's gold taken or not, sent as it always was for peers that read it; this game does not show it",
        ["answer OwnRent.rentState"] = "on offer or lent, sent as it always was for peers that read it; this game does not show it",
        ["answer OwnRent.borrowedOwnerName"] = "who took the hero, sent as it always was for peers that read it; this game does not show it",
        ["answer RentAdvert.secondsElapsed"] = "the advert's age, sent as it always was for peers that read it; this game does not show it",
        ["answer RentAdvert.usageSeconds"] = "the loan's length, sent as it always was for peers that read it; this game does not show it",
        ["answer RentQuest.steps"] = "the borrowed hero's quest steps, sent as they always were for peers that read them; this game does not show them",
        ["answer RentQuest.goal"] = "the borrowed hero's quest goal, sent as it always was for peers that read it; this game does not show it",
        ["answer ContentIndex.files"] = "the hosted content's listing over the web, for tools and support; the game asks for each file by the links it is given",
        ["answer ContentIndexFile.sha256"] = "the hosted content's listing over the web, for tools and support",
        ["answer ContentIndexFile.length"] = "the hosted content's listing over the web, for tools and support",
        ["answer LeaderNewsItem.RU"] = "a leadership message fills every language's place, as the hosted news items do; the game reads the places of the languages it ships",
        ["answer LeaderNewsItem.DE"] = "a leadership message fills every language's place, as the hosted news items do; the game reads the places of the languages it ships",
        ["answer LeaderNewsItem.FR"] = "a leadership message fills every language's place, as the hosted news items do; the game reads the places of the languages it ships",
        ["answer LeaderNewsItem.AR"] = "a leadership message fills every language's place, as the hosted news items do; the game reads the places of the languages it ships",
        ["answer LeaderNewsItem.IT"] = "a leadership message fills every language's place, as the hosted news items do; the game reads the places of the languages it ships",
        ["answer LeaderNewsItem.PL"] = "a leadership message fills every language's place, as the hosted news items do; the game reads the places of the languages it ships",
        ["answer LeaderNewsItem.CNT"] = "a leadership message fills every language's place, as the hosted news items do; the game reads the places of the languages it ships",
    };

    // Notices the socket component raises by itself, never sent over the wire.
    private static readonly HashSet<string> LocalNotices = new(StringComparer.Ordinal) { "open", "close", "error", "connect", "disconnect" };

    /// <summary>Reads a real server's routes, then checks them against the sources beside the client's.</summary>
    public static WireLintReport Run(string content, string clientSource)
    {
        // Without the trim, a path ending in a separator would give back the client's folder
        // itself: "/r/src/Tornaby.Client/" must lead to "/r/src", where Tornaby.Server is looked
        // for.
        var sourceRoot = Path.GetDirectoryName(Path.GetFullPath(clientSource).TrimEnd(Path.DirectorySeparatorChar))!;
        // Calls come from the loaded assemblies and texts from the folders, so the two agree only
        // when this tool was built from the same sources.
        var clientCalls = IlReferences.CalledBy(typeof(Tornaby.Client.Core.Link.WirePayload).Assembly);
        var serverCalls = IlReferences.CalledBy(typeof(GameServer).Assembly);
        var routes = Routes(content);
        var client = Sources(clientSource);
        var byName = ReadByName(clientCalls, client);
        // A record counts as made when a side calls one of its public constructors. An answer
        // member counts as read when the client calls its getter or when its JSON key is among the
        // keys read by name.
        return Check(
            routes,
            client,
            Sources(Path.Combine(sourceRoot, "Tornaby.Server")),
            Constants(typeof(Events)),
            Constants(typeof(Pushes)),
            record => record.GetConstructors().Any(clientCalls.Contains),
            member => IsRead(member, serverCalls),
            Allowed,
            Answers(routes, record => record.GetConstructors().Any(serverCalls.Contains)),
            member => IsRead(member, clientCalls) || byName.Contains(KeyOf(member)));
    }

    /// <summary>
    /// The keys the client reads by name rather than through a record of the contract: those its code names as a
    /// text of their own (<c>GetInt("key")</c>, a table of keys to show), and the members of its own models that it
    /// reads from a tree with <see cref="Tornaby.Engine.Json.JsonRecords"/> (straight or through a generic reader of its
    /// own), nested models too.
    /// </summary>
    public static HashSet<string> ReadByName(HashSet<MethodBase> clientCalls, IReadOnlyList<(string Path, string Text)> client)
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (_, text) in client)
        {
            // The match is by text alone: a literal "gold" in the client's code marks the key gold
            // as read for whichever answer record carries it.
            foreach (Match match in TreeRead().Matches(text))
            {
                keys.Add(match.Groups[1].Value);
            }
        }

        // Shared by the walks below, so a model reached from several readers is taken once.
        var models = new HashSet<Type>();
        // The client's own generic readers (an offer's Read<T>) hand their model on to the record reader.
        var clientAssembly = typeof(Tornaby.Client.Core.Link.WirePayload).Assembly;
        foreach (var method in clientCalls.OfType<MethodInfo>().Where(method => method.IsGenericMethod
            && ((method.DeclaringType == typeof(Tornaby.Engine.Json.JsonRecords) && method.Name is "Read" or "TryRead")
                || (method.DeclaringType?.Assembly == clientAssembly && method.Name == "Read"))))
        {
            // The first type argument is the model being read; its members become keys although
            // the client's code may not spell them as literals.
            Model(method.GetGenericArguments()[0], models, keys);
        }

        return keys;
    }

    // A client model's keys: its public fields and settable properties, by their JSON names, and its members' models.
    private static void Model(Type type, HashSet<Type> seen, HashSet<string> keys)
    {
        type = ElementOf(type);
        // ElementOf leaves a dictionary as it is, since it has two type arguments. Its keys are
        // data, so the walk goes on with the value type: Dictionary<string, Item> continues as
        // Item.
        if (type.IsGenericType && type.GetGenericArguments() is [_, var value] && typeof(System.Collections.IDictionary).IsAssignableFrom(type))
        {
            type = value;
        }

        // The walk ends at bare values, framework types and models already taken, which also stops
        // a model that holds itself. Contract records are left out because IsRead judges their
        // members by getter calls, and adding their keys here would mark them read without one.
        if (!IsRecord(type) || type.Assembly == typeof(Events).Assembly || type.Assembly.GetName().Name?.StartsWith("System", StringComparison.Ordinal) == true || !seen.Add(type))
        {
            return;
        }

        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            keys.Add(KeyOf(field));
            Model(field.FieldType, seen, keys);
        }

        // A property without a setter or init accessor is computed from others, so it stands for
        // no key of the tree.
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(property => property.CanWrite))
        {
            keys.Add(KeyOf(property));
            Model(property.PropertyType, seen, keys);
        }
    }

    /// <summary>
    /// The name a member has in JSON: that of its attribute if it has one, otherwise the C# name
    /// with its case unchanged. The allowed list is written with these names.
    /// </summary>
    private static string KeyOf(MemberInfo member) => member.GetCustomAttribute<JsonPropertyNameAttribute>()?.Name ?? member.Name;

    /// <summary>
    /// The answer and push records: those of the contract the server makes, less the requests it reads (which
    /// its residents make too).
    /// </summary>
    public static IReadOnlyList<Type> Answers(IReadOnlyList<(string Name, Type Payload)> routes, Func<Type, bool> made)
    {
        // Filled with the route payloads and the contract records nested in them. A record used in
        // both a request and an answer therefore counts as a request and is left out of the
        // answers.
        var requests = new HashSet<Type>();
        foreach (var (_, payload) in routes)
        {
            Reach(payload, requests);
        }

        // The order by name is more than tidiness: CheckAnswer visits a shared nested record once,
        // so the order decides which answer its problems are reported under.
        return [.. typeof(Events).Assembly.GetTypes()
            .Where(type => IsRecord(type) && !type.IsAbstract && !requests.Contains(type) && made(type))
            .OrderBy(type => type.Name, StringComparer.Ordinal)];
    }

    /// <summary>
    /// Deconstructing a record calls its Deconstruct method and not the getters, so such a call
    /// counts as reading. It counts for the record's members together, even those the caller
    /// discards. The member must have a getter.
    /// </summary>
    private static bool IsRead(PropertyInfo member, HashSet<MethodBase> calls) =>
        calls.Contains(member.GetMethod!) || member.DeclaringType!.GetMethods().Any(method => method.Name == "Deconstruct" && calls.Contains(method));

    // A record and the records its members hold, in lists too.
    private static void Reach(Type type, HashSet<Type> seen)
    {
        // The set is both the result and the guard against cycles. Types outside the contract's
        // assembly end the walk, so a payload that is itself a list adds nothing.
        if (!IsRecord(type) || type.Assembly != typeof(Events).Assembly || !seen.Add(type))
        {
            return;
        }

        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            Reach(ElementOf(property.PropertyType), seen);
        }
    }

    /// <summary>
    /// Opens one layer only: Item[] and List&lt;Item&gt; give Item, int? gives int, and a type that
    /// is none of these comes back unchanged. A string stays a string, as it is enumerable but not
    /// generic.
    /// </summary>
    private static Type ElementOf(Type type) =>
        type.IsArray ? type.GetElementType()!
        : type.IsGenericType && type.GetGenericArguments() is [var element] && typeof(System.Collections.IEnumerable).IsAssignableFrom(type) ? element
        : Nullable.GetUnderlyingType(type) ?? type;

    /// <summary>The constants of a names class: member name to event name.</summary>
    public static IReadOnlyDictionary<string, string> Constants(Type names) =>
        names.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral && field.FieldType == typeof(string))
            .ToDictionary(field => field.Name, field => (string)field.GetRawConstantValue()!, StringComparer.Ordinal);

    /// <summary>
    /// Works only on its arguments, so it can be run on small made-up contracts. Without answers,
    /// the answer checks are skipped and allowed entries starting with "answer " are reported as
    /// stale; with answers but no clientReads, each member counts as unread.
    /// </summary>
    public static WireLintReport Check(
        IReadOnlyList<(string Name, Type Payload)> routes,
        IReadOnlyList<(string Path, string Text)> client,
        IReadOnlyList<(string Path, string Text)> server,
        IReadOnlyDictionary<string, string> events,
        IReadOnlyDictionary<string, string> pushes,
        Func<Type, bool> written,
        Func<PropertyInfo, bool> read,
        IReadOnlyDictionary<string, string> allowed,
        IReadOnlyList<Type>? answers = null,
        Func<PropertyInfo, bool>? clientReads = null)
    {
        var report = new WireLintReport();
        FindLiteralNames(client, report);
        FindLiteralNames(server, report);

        // A mention of Events.Name anywhere in the client's text counts as a send; the call around
        // it is not examined.
        var sent = Referenced(client, "Events", events);
        var routed = routes.Select(route => route.Name).ToHashSet(StringComparer.Ordinal);
        // Walks the contract's names, so an event missing on both sides is found too. Only one
        // with both a route and a sender is added to the count.
        foreach (var name in events.Values.Order(StringComparer.Ordinal))
        {
            if (!routed.Contains(name))
            {
                report.Problem($"event \"{name}\": {(sent.Contains(name) ? "the client sends it and" : "named by the contract, but")} the server has no route for it");
            }
            else if (!sent.Contains(name))
            {
                report.Problem($"event \"{name}\": the server handles it, but the client never sends it");
            }
            else
            {
                report.Events++;
            }
        }

        // The opposite direction: the loop above starts from the contract and cannot see a route
        // whose name is absent from it.
        foreach (var route in routes.Where(route => !events.Values.Contains(route.Name)))
        {
            report.Problem($"event \"{route.Name}\": the server handles it, but the contract does not name it");
        }

        var pushed = Referenced(server, "Pushes", pushes);
        var heard = Referenced(client, "Pushes", pushes);
        foreach (var name in pushes.Values.Order(StringComparer.Ordinal))
        {
            // An allowed push is excused only while it is one-sided. With "push pingtest" on the
            // list, a missing sender is passed over, but once the server sends it and the client
            // listens, the entry itself becomes the problem.
            var isAllowed = allowed.ContainsKey("push " + name);
            // Noted whether or not the name is allowed, so an entry is stale only when the
            // contract has no such push.
            report.Consulted.Add("push " + name);
            if (pushed.Contains(name) && heard.Contains(name))
            {
                report.Pushes++;
                if (isAllowed)
                {
                    report.Problem($"push \"{name}\": both sides use it now; take it off the allowed list");
                }
            }
            else if (!isAllowed)
            {
                report.Problem(pushed.Contains(name)
                    ? $"push \"{name}\": the server sends it, but the client never listens"
                    : $"push \"{name}\": {(heard.Contains(name) ? "the client listens, but" : "named by the contract, but")} the server never sends it");
            }
        }

        foreach (var (name, payload) in routes)
        {
            // A payload that is a tree or a bare value has no members to compare.
            if (!IsRecord(payload))
            {
                continue;
            }

            // Asks only whether the client makes the record anywhere; whether it goes out with
            // this event is checked by the scan of sends at the end.
            if (!written(payload))
            {
                report.Problem($"event \"{name}\": the client never writes {payload.Name}, the record the server reads");
            }

            // Runs per event and not per record, since allowed entries start with the event's
            // name: a record shared by two events is checked under both, and each needs its own
            // entry, as signin.timeZone and signup.timeZone have.
            CheckMembers(name, payload, read, allowed, report, depth: 0);
        }

        // One set for the whole loop, so a record nested in two answers is counted and reported
        // once, under the answer that reaches it first.
        var answered = new HashSet<Type>();
        foreach (var answer in answers ?? [])
        {
            CheckAnswer(answer, answer, clientReads ?? (_ => false), allowed, report, answered);
        }

        // An entry left unconsulted matches nothing the checks met, for instance after its member
        // was renamed. Moving this loop up would report entries that are still in use.
        foreach (var stale in allowed.Keys.Where(key => !report.Consulted.Contains(key)))
        {
            report.Problem($"allowed \"{stale}\" names no push, request or answer member of the wire; take it off the list");
        }

        var clientText = string.Join("\n", client.Select(file => file.Text));
        // Catches a record that the client does make but sends with the wrong event, which the
        // check of constructors above lets through.
        foreach (Match send in SendWithRecord().Matches(clientText))
        {
            // An event without a route gives a default tuple whose Payload is null, so the pattern
            // skips it; the missing route was reported above. Types are compared by simple name,
            // as the source text gives no more.
            if (events.TryGetValue(send.Groups[1].Value, out var name)
                && routes.FirstOrDefault(route => route.Name == name).Payload is { } payload
                && payload.Name != send.Groups[2].Value)
            {
                report.Problem($"event \"{name}\": the client writes {send.Groups[2].Value}, but the server reads {payload.Name}");
            }
        }

        return report;
    }

    // Every member of an answer or push must have a reader on the client, a nested record's members too.
    private static void CheckAnswer(Type top, Type record, Func<PropertyInfo, bool> heard, IReadOnlyDictionary<string, string> allowed, WireLintReport report, HashSet<Type> seen)
    {
        // Ends the recursion for records that hold each other.
        if (!seen.Add(record))
        {
            return;
        }

        // Computed properties are passed over, as they have no setter or init accessor.
        foreach (var property in record.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(property => property.CanWrite))
        {
            var key = KeyOf(property);
            // Named after the record that declares the member and not after the top answer, so one
            // allowed entry serves wherever the record is nested.
            var name = $"answer {record.Name}.{key}";
            report.AnswerFields++;
            report.Consulted.Add(name);
            var isHeard = heard(property);
            var isAllowed = allowed.ContainsKey(name);
            if (!isHeard && !isAllowed)
            {
                report.Problem($"answer {top.Name}: the server writes \"{key}\" ({record.Name}.{property.Name}), but the client never reads it");
            }
            else if (isHeard && isAllowed)
            {
                report.Problem($"answer {top.Name}: the client reads \"{key}\" now; take it off the allowed list");
            }

            // Lists and arrays are opened first, so the records inside them are checked as well.
            // Types of another assembly are not part of the contract and end the descent.
            var inner = ElementOf(property.PropertyType);
            if (IsRecord(inner) && inner.Assembly == record.Assembly)
            {
                CheckAnswer(top, inner, heard, allowed, report, seen);
            }
        }
    }

    // Every member must have a reader on the server, a nested record's members too.
    private static void CheckMembers(string name, Type record, Func<PropertyInfo, bool> read, IReadOnlyDictionary<string, string> allowed, WireLintReport report, int depth)
    {
        foreach (var property in record.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(property => property.CanWrite))
        {
            // The extension data property has no JSON key of its own, as it collects the members
            // that match no other property, so it goes by its C# name.
            var key = property.IsDefined(typeof(JsonExtensionDataAttribute))
                ? property.Name
                : property.GetCustomAttribute<JsonPropertyNameAttribute>()?.Name ?? property.Name;
            report.Fields++;
            var isRead = read(property);
            // The name holds the event and the key but no path: a nested member timeZone of signin
            // is looked up as signin.timeZone, just as one at the top would be.
            var isAllowed = allowed.ContainsKey(name + "." + key);
            report.Consulted.Add(name + "." + key);
            if (!isRead && !isAllowed)
            {
                report.Problem($"event \"{name}\": the client writes \"{key}\" ({record.Name}.{property.Name}), but the server never reads it");
            }
            else if (isRead && isAllowed)
            {
                report.Problem($"event \"{name}\": the server reads \"{key}\" now; take it off the allowed list");
            }

            // No set of visited records is kept here, so the depth is what ends a record that
            // holds itself. The payload is depth 0 and the last descent is made from depth 3,
            // which gives five levels at most.
            if (depth < 4 && IsRecord(property.PropertyType) && property.PropertyType.Assembly == record.Assembly)
            {
                CheckMembers(name, property.PropertyType, read, allowed, report, depth + 1);
            }
        }
    }

    // A payload read by member name; trees, bare values and no payload at all are read as they come.
    private static bool IsRecord(Type type) =>
        type.IsClass && type != typeof(string) && !typeof(JsonNode).IsAssignableFrom(type) && type != typeof(object);

    /// <summary>
    /// Turns mentions such as Events.Name into the wire names behind them, so the results compare
    /// directly with routes and contract values. A member that is not a constant of the class is
    /// ignored.
    /// </summary>
    private static HashSet<string> Referenced(IReadOnlyList<(string Path, string Text)> sources, string names, IReadOnlyDictionary<string, string> constants)
    {
        var found = new HashSet<string>(StringComparer.Ordinal);
        // The class name enters the pattern unescaped and must be a plain identifier. The word
        // boundary accepts Wire.Events.Name but not MyEvents.Name.
        var pattern = new Regex(@"\b" + names + @"\.(\w+)");
        foreach (var (_, text) in sources)
        {
            foreach (Match match in pattern.Matches(text))
            {
                if (constants.TryGetValue(match.Groups[1].Value, out var name))
                {
                    found.Add(name);
                }
            }
        }

        return found;
    }

    /// <summary>
    /// A name given as a literal would escape Referenced, which sees only Events and Pushes
    /// members, and its event could then look unsent or unheard. Hence each such literal is a
    /// problem in itself.
    /// </summary>
    private static void FindLiteralNames(IReadOnlyList<(string Path, string Text)> sources, WireLintReport report)
    {
        foreach (var (path, text) in sources)
        {
            // Matched line by line so that the problem can give a line number, counted from one.
            var lines = text.Split('\n');
            for (var i = 0; i < lines.Length; i++)
            {
                foreach (Match match in LiteralName().Matches(lines[i]))
                {
                    // The socket's own notices have no constant in the contract, so On("open") is
                    // accepted.
                    if (!LocalNotices.Contains(match.Groups[1].Value))
                    {
                        report.Problem($"{path}:{i + 1}: the event \"{match.Groups[1].Value}\" is named by a literal; name it through Events or Pushes");
                    }
                }
            }
        }
    }

    /// <summary>
    /// Starts a server on a data folder of its own, because the router is filled by the server's
    /// start. The method blocks until the server has started and, later, stopped.
    /// </summary>
    private static List<(string Name, Type Payload)> Routes(string content)
    {
        // The fresh id keeps runs at the same time out of each other's data.
        var folder = Path.Combine(Path.GetTempPath(), "tornaby-wirelint-" + Guid.NewGuid().ToString("N"));
        try
        {
            var server = GameServer.StartAsync(new ServerOptions { DataFolder = folder, ContentFolder = content, Log = _ => { } }).GetAwaiter().GetResult();
            try
            {
                // Copied into a list before the inner finally disposes the server that owns the
                // router.
                return [.. server.Context.Router.Payloads];
            }
            finally
            {
                server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            }
        }
        finally
        {
            // Runs after the inner finally, so the server has stopped using the folder before it
            // is deleted. If the start failed early, the folder may not exist.
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    /// <summary>
    /// Files under obj and bin are left out, as generated code there could count as a use. Paths
    /// are taken from the folder's parent, so a problem reads "Tornaby.Server/..." and shows its
    /// side; sorting keeps the order of problems the same between runs.
    /// </summary>
    private static List<(string Path, string Text)> Sources(string folder) =>
        [.. Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                && !path.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(path => (Path.GetRelativePath(Path.GetDirectoryName(folder)!, path), File.ReadAllText(path)))];

    // A send, listen or push whose event is a string literal.
    [GeneratedRegex("""(?:\b(?:Emit|On|Off|Listen|Push|PushBoth|Relay|RecordOnly|push)|\.On<[^>]+>)\(\s*(?:[\w.\[\]]+\s*,\s*)?"([^"]*)"\s*[,)]""")]
    private static partial Regex LiteralName();

    // A key the client's code names, to read it from a tree (GetInt("key")) or through a table of keys.
    [GeneratedRegex("""(?<![\w@$])"(\w+)"(?!\s*:)""")]
    private static partial Regex TreeRead();

    /// <summary>
    /// Matches only a send that makes its record in place: the first group is the Events member,
    /// the second the record's type name. White space may include line breaks, so a call spread
    /// over lines is found too.
    /// </summary>
    [GeneratedRegex(@"Events\.(\w+)\s*,\s*WirePayload\.Of\(\s*new\s+(\w+)")]
    private static partial Regex SendWithRecord();
}
