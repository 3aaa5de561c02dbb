namespace Tornaby.Client.League;

/// <summary>The league pack's picture slots; a slot's name is its picture's name in the pack, a name ending in "_" a prefix for numbered ones.</summary>
public enum EventLeagueSprites
{
    Boost_Shop_Item_BG = 0,
    Boost_Gain_Multiplier = 1,
    Boost_Gain_Plus = 2,
    Boost_Increase_Capacity = 3,
    Story_Panel_BG = 4,
    Main_Panel_BG = 5,
    LeaderBoard_Top_BG = 6,
    LeaderBoard_Top_Reward = 7,
    Main_Panel_Shop_Button = 8,
    LeaderBoard_Reward_ = 9,
    LeaderBoard_Info_Image = 10,
    Shop_Panel_BG = 11,
    EventLeague_Currency = 12,
    EventLeague_Point = 13,
    ExclusiveShopItemBorder = 14,
    EventLeague_Particle = 15,
    CustomItem_ = 16,
    Competitive_Shop_BG = 17,
    Competitive_Shop_Banner = 18,
    Competitive_Shop_Buy = 19,
    Competitive_Main_Menu_Button_EL_ = 20,
    Competitive_Main_Menu_Button_Tournament_ = 21,
    Competitive_Menu_Popup_EL_Image = 22,
    Competitive_Top_Players_Indicator_ = 23,
    Competitive_Entry_Icon = 24,
    Competitive_Info_Banner = 25,
}
