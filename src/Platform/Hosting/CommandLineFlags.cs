using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Reflection;

namespace Golf.Platform.Hosting;

/// <summary>
/// The flags of a program's command line, defined once for the parser, the help text and the check of the README.
/// A flag that takes a value says in one line what it needs, and every mistake made with it (the value left out,
/// a value that cannot be used, the next flag where the value should be) is named in those words; an argument
/// that is no flag is named as unknown. --help (also -h and -?) and --version come with every program. Response
/// files (@FILE) and directives ([NAME]) are not read: every argument means what it says.
/// </summary>
public sealed class CommandLineFlags
{
    // Wide enough for the longest description to stay on one line, so the help reads the same in any terminal.
    private const int HelpWidth = 160;

    private readonly RootCommand _root;
    private readonly Dictionary<Option, string> _needs = new();

    /// <summary>The flags of program (its name in the help text), described in one line, with --help and --version.</summary>
    public CommandLineFlags(string program, string description)
    {
        _root = new RootCommand(description) { HelpName = program };
        _root.Directives.Clear();
        if (_root.Options.OfType<HelpOption>().Single().Action is HelpAction help) help.MaxWidth = HelpWidth;
    }

    /// <summary>Every flag, --help and --version among them.</summary>
    public IEnumerable<Option> All => _root.Options;

    /// <summary>A flag without a value: true when it is given.</summary>
    public Option<bool> Switch(string name, string description)
    {
        var option = new Option<bool>(name) { Description = description, Arity = ArgumentArity.Zero };
        _root.Options.Add(option);
        return option;
    }

    /// <summary>
    /// A flag followed by one value (valueName in the help text), which read turns into the typed value or null
    /// when it cannot be used; needs is the mistake's message. Without the flag the value is fallback.
    /// </summary>
    public Option<T> Value<T>(string name, string valueName, string description, string needs, Func<string, T?> read, T? fallback = default)
    {
        var option = new Option<T>(name)
        {
            Description = description,
            HelpName = valueName,
            CustomParser = result =>
            {
                // A value that starts like a flag is the next flag: this one was given without its value.
                string text = result.Tokens.Count == 1 ? result.Tokens[0].Value : string.Empty;
                T? value = text.StartsWith("--", StringComparison.Ordinal) ? default : read(text);
                if (value is null) result.AddError(needs);
                return value!;
            },
        };
        if (fallback is not null) option.DefaultValueFactory = _ => fallback;
        _needs[option] = needs;
        _root.Options.Add(option);
        return option;
    }

    /// <summary>Reads the arguments: the values of the flags, or null and a message naming the first mistake.</summary>
    public ParseResult? Read(IReadOnlyList<string> args, out string? error)
    {
        ParseResult result = _root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        error = Mistake(result);
        return error is null ? result : null;
    }

    /// <summary>True when the arguments ask for the help text.</summary>
    public static bool AsksForHelp(ParseResult result) => result.Action is HelpAction;

    /// <summary>True when the arguments ask for the version.</summary>
    public static bool AsksForVersion(ParseResult result) => result.GetResult(result.RootCommandResult.Command.Options.OfType<VersionOption>().Single()) is not null;

    /// <summary>The help text: what the program does, its usage and every flag with its description and default.</summary>
    public string Help()
    {
        var text = new StringWriter();
        _root.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = text });
        return text.ToString().TrimEnd();
    }

    /// <summary>The flag as the help and the README name it: its name and, for a flag with a value, the value's name ("--frames N").</summary>
    public static string Label(Option option) => option.HelpName is { } value ? $"{option.Name} {value}" : option.Name;

    /// <summary>The version of the program built from assembly, as its build stamped it (the source revision included when the build knew it).</summary>
    public static string VersionOf(Assembly assembly) =>
        assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? assembly.GetName().Version?.ToString() ?? "unknown";

    private string? Mistake(ParseResult result)
    {
        // A directive left in the arguments is dropped by the parser without a word; here it is one more unknown argument.
        if (result.Tokens.FirstOrDefault(token => token.Type == TokenType.Directive) is { } directive) return $"unknown argument '{directive.Value}'";
        // A flag's own mistake comes first: the arguments it leaves unread follow from it.
        foreach (ParseError error in result.Errors)
        {
            if (error.SymbolResult is not OptionResult flag) continue;
            if (flag.IdentifierTokenCount > 1) return $"{flag.Option.Name} is given more than once";
            return _needs.TryGetValue(flag.Option, out string? needs) ? needs : error.Message;
        }
        if (result.UnmatchedTokens.Count > 0) return $"unknown argument '{result.UnmatchedTokens[0]}'";
        return result.Errors.Count > 0 ? result.Errors[0].Message : null;
    }
}
