namespace ZEM.Offers;

/// <summary>An observed counter.</summary>
public class ObservableInt : ObservableType<int>;
