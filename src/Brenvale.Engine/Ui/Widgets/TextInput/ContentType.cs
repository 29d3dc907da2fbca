namespace Brenvale.Engine.Ui;

/// <summary>What a text field accepts: any text, whole numbers, decimals, letters and digits, or a hidden password.</summary>
public enum ContentType
{
    Standard,
    IntegerNumber,
    DecimalNumber,
    Alphanumeric,
    Password,
}
