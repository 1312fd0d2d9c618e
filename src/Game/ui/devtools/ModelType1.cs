namespace Game.UI;

/// <summary>The screw puzzle's models, by the ids their content is stored under.</summary>
public enum ModelType1
{
    Car = 0,
    FanMaiJi = 1,
    HuaBan = 2,
    LaJiTong = 3,
    streetli = 4,
    WuRenJi = 5,
    ZiXingChe = 6,
    chair = 7,
}
