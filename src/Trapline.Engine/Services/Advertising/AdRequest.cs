namespace Trapline.Engine.Services.Advertising;

/// <summary>
/// The targeting sent with a load; immutable once built. <see cref="Settings"/> keeps every builder call in the
/// order it was made, the other properties are the same data by kind.
/// </summary>
public sealed class AdRequest
{
    internal AdRequest(IReadOnlyList<AdRequestSetting> settings, IReadOnlyList<string> testDevices, IReadOnlyList<string> keywords,
        AdGender gender, DateOnly? birthday, bool? childDirected, IReadOnlyDictionary<string, string> extras)
    {
        Settings = settings;
        TestDevices = testDevices;
        Keywords = keywords;
        Gender = gender;
        Birthday = birthday;
        ChildDirected = childDirected;
        Extras = extras;
    }

    public IReadOnlyList<AdRequestSetting> Settings { get; }

    public IReadOnlyList<string> TestDevices { get; }

    public IReadOnlyList<string> Keywords { get; }

    public AdGender Gender { get; }

    public DateOnly? Birthday { get; }

    /// <summary>Null when the request says nothing about child-directed treatment.</summary>
    public bool? ChildDirected { get; }

    public IReadOnlyDictionary<string, string> Extras { get; }
}
