/*
 * Collects ad targeting in two parallel forms: typed fields by kind, and a log of text entries in
 * call order. Each setter updates its own field, then goes through Record, which appends the
 * matching log entry. Build copies both forms into an AdRequest, and the builder keeps its
 * contents for further calls.
 */
using System.Globalization;

namespace Trapline.Engine.Services.Advertising;

/// <summary>Builds an <see cref="AdRequest"/>; each call returns the builder. Later values of a single setting win.</summary>
public sealed class AdRequestBuilder
{
    /// <summary>
    /// Append-only: calling SetGender twice leaves two entries here, while the gender field holds
    /// just the second value.
    /// </summary>
    private readonly List<AdRequestSetting> settings = [];
    private readonly List<string> testDevices = [];
    private readonly List<string> keywords = [];
    private readonly Dictionary<string, string> extras = [];
    private AdGender gender;
    private DateOnly? birthday;
    private bool? childDirected;

    public AdRequestBuilder AddTestDevice(string deviceId)
    {
        testDevices.Add(deviceId);
        return Record(AdRequestSettingKind.TestDevice, deviceId);
    }

    public AdRequestBuilder AddKeyword(string keyword)
    {
        keywords.Add(keyword);
        return Record(AdRequestSettingKind.Keyword, keyword);
    }

    public AdRequestBuilder SetGender(AdGender value)
    {
        gender = value;
        return Record(AdRequestSettingKind.Gender, value.ToString());
    }

    public AdRequestBuilder SetBirthday(DateOnly value)
    {
        birthday = value;
        // The invariant culture fixes the Gregorian calendar whatever the device's locale, so 1
        // January 1985 becomes 1985-01-01.
        return Record(AdRequestSettingKind.Birthday, value.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
    }

    public AdRequestBuilder TagForChildDirectedTreatment(bool childDirectedTreatment)
    {
        childDirected = childDirectedTreatment;
        return Record(AdRequestSettingKind.ChildDirectedTreatment, childDirectedTreatment ? "true" : "false");
    }

    public AdRequestBuilder AddExtra(string key, string value)
    {
        // The indexer overwrites where Add would throw on a repeated key; settings still lists
        // both calls.
        extras[key] = value;
        return Record(AdRequestSettingKind.Extra, value, key);
    }

    /// <summary>A request holding copies, so building again after more calls leaves this one unchanged.</summary>
    public AdRequest Build() =>
        new([.. settings], [.. testDevices], [.. keywords], gender, birthday, childDirected, new Dictionary<string, string>(extras));

    private AdRequestBuilder Record(AdRequestSettingKind kind, string value, string key = "")
    {
        settings.Add(new AdRequestSetting(kind, key, value));
        return this;
    }
}
