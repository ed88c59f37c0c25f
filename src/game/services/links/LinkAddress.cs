using System.Text.RegularExpressions;

namespace Logic;

/// <summary>What the opener makes of an address: a web page, a page bundled with the game, or nothing it will open.</summary>
public enum LinkKind
{
    Refused,
    Web,
    Page,
}

/// <summary>
/// Reads an address for the opener. A web page is an absolute http or https address with a host, no
/// credentials, no blanks or control characters; a bundled page is "page:" and a lower-case name of
/// letters, digits and single hyphens whose file ships with the game. Anything else is refused.
/// </summary>
public static partial class LinkAddress
{
    public const string PagePrefix = "page:";

    /// <summary>The folder, under the shipped data, of the bundled pages ("page:terms" is pages/terms.txt).</summary>
    public const string PagesFolder = "pages";

    const int LongestAddress = 2048;

    public static LinkKind Classify(string? address, out string target)
    {
        target = "";
        if (string.IsNullOrEmpty(address) || address.Length > LongestAddress || address.Any(c => char.IsWhiteSpace(c) || char.IsControl(c)))
            return LinkKind.Refused;
        if (address.StartsWith(PagePrefix, StringComparison.Ordinal))
        {
            var name = address[PagePrefix.Length..];
            if (!PageName().IsMatch(name)) return LinkKind.Refused;
            target = name;
            return File.Exists(PagePath(name)) ? LinkKind.Page : LinkKind.Refused;
        }
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri)) return LinkKind.Refused;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return LinkKind.Refused;
        if (string.IsNullOrEmpty(uri.Host) || uri.UserInfo.Length > 0) return LinkKind.Refused;
        target = uri.AbsoluteUri;
        return LinkKind.Web;
    }

    /// <summary>The file of a bundled page; only for a name <see cref="Classify"/> accepted.</summary>
    public static string PagePath(string name) => Path.Combine(Brinehold.Engine.TextAsset.Root, PagesFolder, name + ".txt");

    [GeneratedRegex("^[a-z0-9]+(-[a-z0-9]+)*$")]
    private static partial Regex PageName();
}
