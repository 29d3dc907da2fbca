namespace Brenvale.Game;

/// <summary>The player's country, shown as a flag beside the name and stored as an index into a fixed code list.</summary>
/// <remarks>The order and the repeated codes are part of the saved and transmitted data.</remarks>
public static class CountryManager
{
    static readonly string[] Codes =
    [
        "UN",
        "US",
        "BR",
        "IN",
        "MX",
        "RU",
        "CH",
        "AC",
        "NZ",
        "DE",
        "GR",
        "FR",
        "CA",
        "SE",
        "NL",
        "DK",
        "BE",
        "ES",
        "NO",
        "AR",
        "AU",
        "JP",
        "KR",
        "CN",
        "HK",
        "MO",
        "KW",
        "SA",
        "TW",
        "ID",
        "CO",
        "AD",
        "AE",
        "AF",
        "AG",
        "AI",
        "AL",
        "AM",
        "AN",
        "AO",
        "AQ",
        "AS",
        "AT",
        "AW",
        "AX",
        "AZ",
        "BA",
        "BB",
        "BD",
        "BF",
        "BG",
        "BH",
        "BI",
        "BJ",
        "BM",
        "BN",
        "BO",
        "BS",
        "BT",
        "BV",
        "BW",
        "BY",
        "BZ",
        "CC",
        "CI",
        "CL",
        "SY",
        "CM",
        "CR",
        "CU",
        "CV",
        "CX",
        "CY",
        "CZ",
        "DJ",
        "DM",
        "DO",
        "DZ",
        "EC",
        "EE",
        "EG",
        "EH",
        "ER",
        "ET",
        "FI",
        "FJ",
        "FK",
        "FM",
        "FO",
        "FX",
        "GA",
        "GB",
        "GD",
        "GE",
        "GF",
        "GG",
        "GH",
        "GI",
        "GL",
        "GM",
        "GN",
        "GP",
        "GQ",
        "GS",
        "GT",
        "GU",
        "GW",
        "HM",
        "HN",
        "HR",
        "HT",
        "HU",
        "IE",
        "IL",
        "IM",
        "IL",
        "IM",
        "IO",
        "IQ",
        "IR",
        "IS",
        "IT",
        "JE",
        "JM",
        "JO",
        "KE",
        "KG",
        "KH",
        "KN",
        "KP",
        "KY",
        "KZ",
        "LA",
        "LB",
        "LC",
        "LI",
        "LK",
        "LR",
        "LS",
        "LT",
        "LU",
        "LV",
        "LY",
        "MA",
        "MC",
        "MD",
        "ME",
        "MF",
        "MG",
        "MH",
        "MK",
        "ML",
        "MM",
        "MN",
        "MP",
        "MQ",
        "MR",
        "MS",
        "MW",
        "MY",
        "MZ",
        "NA",
        "NC",
        "NE",
        "NF",
        "NG",
        "NI",
        "NI",
        "NP",
        "NR",
        "NU",
        "OM",
        "PA",
        "PE",
        "PF",
        "PG",
        "PH",
        "PK",
        "PL",
        "PM",
        "PN",
        "PR",
        "PL",
        "PM",
        "PN",
        "PR",
        "PS",
        "PT",
        "RE",
        "RO",
        "RS",
        "RW",
        "SB",
        "SC",
        "SD",
        "SG",
        "SH",
        "SI",
        "SJ",
        "SK",
        "SL",
        "SM",
        "SN",
        "SO",
        "SR",
        "ST",
        "SV",
        "SY",
        "ST",
        "SV",
        "SZ",
        "TC",
        "TD",
        "TF",
        "TG",
        "TH",
        "TJ",
        "TK",
        "TL",
        "TM",
        "TN",
        "TO",
        "TR",
        "TT",
        "TV",
        "TZ",
        "UA",
        "UY",
        "UZ",
        "VA",
        "VC",
        "VE",
        "VG",
        "VI",
        "VN",
        "VU",
        "WF",
        "WS",
        "XK",
        "YE",
        "YT",
        "YU",
        "ZA",
        "ZM",
        "ZW",
    ];

    /// <summary>The country codes, which are also the flag picture names.</summary>
    public static List<string> pathCountryList = [];

    /// <summary>The player's country as an index into the list.</summary>
    public static int selectIndex;

    /// <summary>Flags per page of the country list.</summary>
    public static int totalItem = 5;

    /// <summary>1 once the platform has reported the device's country.</summary>
    public static int isLoadCoutry;

    public static void LoadLocalData() => isLoadCoutry = Prefs.GetInt(PrefKeys.IsLoadCoutry, 0);

    /// <summary>Builds the list and takes the stored country, or asks the platform for the device's.</summary>
    public static void InitCountry()
    {
        pathCountryList = [.. Codes];
        if (isLoadCoutry != 0)
            selectIndex = Prefs.GetInt(PrefKeys.CountyId, 0);
        else
            GameSDKManager.QueryCountry();
        Prefs.Save();
    }

    /// <summary>The platform's answer: the first place of the code in the list, 0 for an unknown code.</summary>
    public static void UpdateCountry(string code)
    {
        if (pathCountryList.Count == 0)
            pathCountryList = [.. Codes];
        selectIndex = Math.Max(0, pathCountryList.IndexOf(code));
        isLoadCoutry = 1;
        Prefs.SetInt(PrefKeys.IsLoadCoutry, 1);
        Prefs.SetInt(PrefKeys.CountyId, selectIndex);
        Prefs.Save();
    }

    public static void SetPlayerCountry(int index)
    {
        selectIndex = index;
        Prefs.SetInt(PrefKeys.CountyId, index);
        Prefs.Save();
    }

    /// <summary>The code at an index; an index outside the list gives the first code ("UN").</summary>
    public static string GetCountryPath(int index)
    {
        var list = pathCountryList.Count > 0 ? pathCountryList : [.. Codes];
        return index >= 0 && index < list.Count ? list[index] : list[0];
    }

    public static int GetCountryCount() =>
        pathCountryList.Count > 0 ? pathCountryList.Count : Codes.Length;

    /// <summary>The last page of the country list.</summary>
    public static int GetMaxBatch() => (GetCountryCount() - 1) / totalItem;

    public static int GetBatch(int countryIndex) => countryIndex / totalItem;
}
