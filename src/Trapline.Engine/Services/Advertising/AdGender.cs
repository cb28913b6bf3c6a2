namespace Trapline.Engine.Services.Advertising;

/// <summary>The audience's gender a request may target.</summary>
public enum AdGender
{
    Unknown,
    Male,
    Female,
}
