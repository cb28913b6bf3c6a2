/*
 * Tells how to read a setting's text; the builder passes a key just for Extra.
 */
namespace Trapline.Engine.Services.Advertising;

public enum AdRequestSettingKind
{
    TestDevice,
    Keyword,
    Gender,
    Birthday,
    ChildDirectedTreatment,
    Extra,
}
