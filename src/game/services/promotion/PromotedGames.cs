namespace Logic;

/// <summary>The maker's other games: their titles, as the signs show them, and their package names.</summary>
public static class PromotedGames
{
    public const string Gorsewall = "Gorsewall";
    public const string Gorsewall2 = "Gorsewall 2";
    public const string Fennock = "Fennock";
    public const string Marrowby = "Marrowby";
    public const string Quillon = "Quillon";

    public const string Gorsewall2Package = "com.brinehold.gorsewall2";
    public const string FennockPackage = "com.brinehold.fennock";
    public const string MarrowbyPackage = "com.brinehold.marrowby";
}
