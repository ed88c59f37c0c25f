namespace Logic;

/// <summary>The platform's way of opening a store page: the store application's own link or a web page.</summary>
public interface IStoreLinks
{
    void Open(string link);
}
