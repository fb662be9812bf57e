namespace TileTiers.AssetBuilder.Fonts;

/// <summary>The kanji kept in the Japanese font: those of the game's own Japanese lines (the exit notice
/// "もう一回戻るボタンを押してください。") and a few hundred common ones for menus, numbers and messages.</summary>
public static class JapaneseText
{
    public const string Notice = "もう一回戻るボタンを押してください。";

    public const string Kanji = Notice +
        "一二三四五六七八九十百千万億円" +
        "日月火水木金土年時分秒週今回前後上下左右中外内大小多少高低長短新古早遅" +
        "戻押引進止待開閉始終続再入出行来帰見聞読書話言語音楽曲歌声絵画色白黒赤青緑黄金銀" +
        "光星空雨雪風雲花草木森林山川海島湖国町村道駅車電気天晴春夏秋冬季節朝昼夜" +
        "人手足目口耳心体力気持友先生会社学校家族親子男女私自分者様名前" +
        "遊戯選択設定保存読込勝負得点最記録間残能機再開了中止停削除確認取消決定変更完成功失敗" +
        "挑戦難易度初級上簡単普通困達無限段階面数字図形動物自然旅世界地方場所美味食飲茶" +
        "表示非案内説明練習本番準備法組合消去同絵柄次第全部以押下的用使通知送共有評価" +
        "音量効果楽譜曲目鳴静切替戻終了退室終了時計秒速遅速度高速" +
        "好嫌楽苦喜怒悲幸運強弱正誤答問題解答答合格番号順位置配置列行";
}
