namespace Trapline.Engine.Services.Advertising;

/// <summary>
/// One call made on the request builder, as text: <see cref="Key"/> is the extra's name (empty for the others) and
/// <see cref="Value"/> is written invariantly ("Male", "1985-01-01", "false").
/// </summary>
public readonly record struct AdRequestSetting(AdRequestSettingKind Kind, string Key, string Value);
