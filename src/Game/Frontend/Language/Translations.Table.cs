/*
 * Holds the game's wording as rows of three forms: English, Vietnamese and Japanese. Translations
 * reads the rows once, when it is first used, into a dictionary keyed by the English form, and
 * every later lookup goes to that dictionary. The English form is therefore both the key that
 * callers ask with and the text shown in English. A text with no row here raises no error:
 * Translate hands it back as it came, so it appears in English whichever language is chosen. Row
 * order does not change what a lookup finds, so rows can be grouped for the reader.
 */
namespace TileTiers.Game.Frontend.Language;

// Kept in the order the player meets them. A Japanese line may only use the kanji the shipped font
// holds: the asset builder keeps every character of this table, and a test checks the font.
static class TranslationTable
{
    public static readonly (string English, string Vietnamese, string Japanese)[] Entries =
    {
        // Names, the same in every language.
        ("TileTiers", "TileTiers", "TileTiers"),
        ("Zumbla", "Zumbla", "Zumbla"),
        ("English", "English", "English"),
        ("Tiếng Việt", "Tiếng Việt", "Tiếng Việt"),
        ("日本語", "日本語", "日本語"),

        // The home screen.
        ("Match the tiles, clear the board", "Ghép các ô giống nhau, dọn sạch bàn", "同じ絵をそろえて、盤を空にしよう"),
        ("Easy track", "Chế độ Dễ", "やさしいコース"),
        ("Calm boards, no clock. Easy and Medium layouts take turns.",
            "Bàn chơi thong thả, không tính giờ. Kiểu Dễ và Vừa xen kẽ.",
            "時間制限のない、のんびりした盤。やさしい形とふつうの形が交互に出ます。"),
        ("Hard track", "Chế độ Khó", "むずかしいコース"),
        ("Beat the clock: two seconds for every tile on the board.",
            "Đua với đồng hồ: hai giây cho mỗi ô trên bàn.",
            "時間との勝負：盤のタイル1枚につき2秒です。"),
        ("Endless", "Vô tận", "エンドレス"),
        ("Lines of tiles keep rising: pair any two alike before one reaches the top.",
            "Các hàng ô liên tục dâng lên: ghép hai ô giống nhau trước khi một ô chạm đỉnh.",
            "タイルの列がどんどん上がってきます。上に着く前に、同じ絵を2枚ずつそろえよう。"),
        ("Tiles wind along a track: pair free ones before the push that brings one to its end.",
            "Các ô chạy dọc đường ray: ghép các ô tự do trước khi một ô bị đẩy tới cuối.",
            "タイルが道にそって進みます。押されて終点に着く前に、自由なタイルをそろえよう。"),
        ("Play", "Chơi", "プレイ"),
        ("Level {0}", "Cấp {0}", "レベル {0}"),
        ("Best Score : {0}", "Điểm cao nhất: {0}", "ベストスコア：{0}"),
        ("How to play", "Cách chơi", "遊び方"),
        ("Click two free tiles with the same picture to take them off. A tile is free when nothing lies on it and one of its sides is open. " +
            "Stuck? The bulb shows a pair (H), the arrows shuffle (S); P or Esc pauses. No mouse? The arrow keys move the ring, Enter takes a tile.",
            "Nhấp hai ô tự do có cùng hình để lấy chúng ra. Một ô là tự do khi không có gì đè lên và một cạnh bên còn trống. " +
            "Bí? Bóng đèn chỉ một cặp (H), mũi tên xáo trộn (S); P hoặc Esc để tạm dừng. Không có chuột? Phím mũi tên di chuyển vòng chọn, Enter lấy ô.",
            "同じ絵の自由なタイルを2枚クリックすると取れます。上に何も重なっておらず、左右のどちらかが空いているタイルが自由です。" +
            "困ったら電球でヒント（H）、矢印でシャッフル（S）、PかEscで一時停止。マウスがなくても、矢印キーで枠を動かし、Enterで取れます。"),
        ("Credits", "Ghi công", "クレジット"),
        ("Version {0}", "Phiên bản {0}", "バージョン {0}"),
        ("Language", "Ngôn ngữ", "言語"),
        ("System language", "Ngôn ngữ hệ thống", "システムの言語"),
        ("The list goes on below", "Kéo xuống để xem thêm", "下にまだ続きます"),

        // The picture chooser.
        ("Tile pictures", "Hình trên ô", "タイルの絵"),
        ("Which pictures go on the tiles?", "Chọn hình cho các ô", "タイルにどの絵を使いますか？"),
        ("Surprise me", "Ngẫu nhiên", "おまかせ"),
        ("A new set for every game", "Mỗi ván một bộ hình mới", "ゲームごとに新しい絵"),
        ("Animals", "Động vật", "動物"),
        ("112 animals, wild and tame", "112 con vật hoang dã và vật nuôi", "野生と家畜、112の動物"),
        ("Nature", "Thiên nhiên", "自然"),
        ("Plants, fruit, four seasons", "Cây cỏ, trái cây, bốn mùa", "植物、果物、四季"),
        ("Travel", "Du lịch", "旅行"),
        ("20 countries to travel to", "20 quốc gia để khám phá", "旅して回る20の国"),
        ("Done", "Xong", "決定"),

        // The tutorial.
        ("Clear the board, two tiles at a time", "Dọn sạch bàn, mỗi lần hai ô", "2枚ずつ取って、盤を空にしよう"),
        ("Dim tiles are held in on both sides: they can't be taken yet.",
            "Ô mờ bị chặn cả hai bên: chưa thể chọn.",
            "暗いタイルは左右をふさがれていて、まだ取れません。"),
        ("Click two bright tiles with the same picture to clear them. The tiles they free light up.",
            "Nhấp hai ô sáng có cùng hình để xóa. Các ô được giải phóng sẽ sáng lên.",
            "同じ絵の明るいタイルを2枚クリックすると消えます。自由になったタイルが明るくなります。"),
        ("Got it!", "Đã hiểu!", "わかった！"),

        // The first-play cards of the score modes.
        ("Pair any two tiles alike, wherever they are: the lines rise faster as you score.",
            "Ghép hai ô giống nhau bất kỳ, ở đâu cũng được: điểm càng cao, các hàng dâng càng nhanh.",
            "同じ絵なら、どこにあっても2枚でそろえられます。点が上がるほど、列は速く上がります。"),
        ("When a tile reaches the red line at the top, the game is over.",
            "Khi một ô chạm vạch đỏ trên đỉnh, ván chơi kết thúc.",
            "タイルが上の赤い線に着くと、ゲームオーバーです。"),
        ("Pair free tiles alike: a tile is free when one of its two neighbours on the track is gone.",
            "Ghép các ô tự do giống nhau: một ô là tự do khi một trong hai ô bên cạnh trên đường ray đã mất.",
            "同じ絵の自由なタイルをそろえよう。道の上で、となりのタイルのどちらかがないタイルが自由です。"),
        ("The bar shows the time to the next push. When a push brings a tile to the end, the game is over.",
            "Thanh thời gian cho biết còn bao lâu tới lần đẩy tiếp theo. Khi một ô bị đẩy tới cuối, ván chơi kết thúc.",
            "バーは次に押されるまでの時間です。押されたタイルが終点に着くと、ゲームオーバーです。"),
        ("Let's play!", "Chơi thôi!", "さあ、始めよう！"),

        // The credits.
        ("Fonts", "Phông chữ", "フォント"),
        ("Everything else", "Mọi thứ khác", "そのほか"),
        ("Twemoji, © Twitter and © Jason Sofonia & Justine De Caires, under the Creative Commons Attribution 4.0 licence " +
            "(CC BY 4.0). We added a thin rim to every picture.",
            "Twemoji, © Twitter và © Jason Sofonia & Justine De Caires, theo giấy phép Creative Commons Attribution 4.0 " +
            "(CC BY 4.0). Chúng tôi thêm một viền mảnh quanh mỗi hình.",
            "Twemoji（© Twitter、© Jason Sofonia & Justine De Caires）、Creative Commons Attribution 4.0（CC BY 4.0）。" +
            "どの絵にも細いふちを足しています。"),
        ("Quicksand, © The Quicksand Project Authors, and M+\u00A01, © The M+ FONTS Project Authors, both under the SIL Open Font License 1.1.",
            "Quicksand, © The Quicksand Project Authors, và M+\u00A01, © The M+ FONTS Project Authors, cả hai theo giấy phép SIL Open Font License 1.1.",
            "Quicksand（© The Quicksand Project Authors）と M+\u00A01（© The M+ FONTS Project Authors）、どちらも SIL Open Font License 1.1。"),
        ("Tiles, backdrops, buttons, sounds and music are drawn and composed by our own code.",
            "Ô, hình nền, nút bấm, âm thanh và nhạc đều do chính mã của chúng tôi vẽ và soạn.",
            "タイル、背景、ボタン、効果音、音楽は、すべてこのゲームのコードで作っています。"),
        ("The full licence texts are in CREDITS.md and the licenses folder beside the game.",
            "Toàn văn các giấy phép nằm trong CREDITS.md và thư mục licenses cạnh trò chơi.",
            "ライセンスの全文は、ゲームと同じ場所の CREDITS.md と licenses フォルダーにあります。"),
        ("Close", "Đóng", "閉じる"),

        // A level.
        ("Easy - Level {0}", "Dễ - Cấp {0}", "やさしい - レベル {0}"),
        ("Hard - Level {0}", "Khó - Cấp {0}", "むずかしい - レベル {0}"),
        ("1 tile", "1 ô", "残り1枚"),
        ("{0} tiles", "{0} ô", "残り{0}枚"),
        ("Paused", "Tạm dừng", "一時停止"),
        ("Continue", "Tiếp tục", "つづける"),
        ("Home", "Trang chủ", "ホーム"),
        ("Well done!", "Làm tốt lắm!", "よくできました！"),
        ("Up next", "Tiếp theo", "次は"),
        ("Next level", "Cấp tiếp theo", "次のレベル"),
        ("Time's up!", "Hết giờ!", "時間切れ！"),
        ("Give this level another go!", "Hãy thử lại cấp này nhé!", "もう一度やってみよう！"),
        ("Try again", "Thử lại", "もう一度"),

        // The score modes.
        ("Game over", "Kết thúc", "ゲームオーバー"),
        ("Score {0}", "Điểm {0}", "スコア {0}"),
        ("A new best score!", "Điểm cao mới!", "ベストスコア更新！"),

        // The packs' names, shown in a game's bottom bar.
        ("Spring", "Mùa xuân", "春"),
        ("Autumn", "Mùa thu", "秋"),
        ("Summer", "Mùa hè", "夏"),
        ("Winter", "Mùa đông", "冬"),
        ("Japan", "Nhật Bản", "日本"),
        ("Peru", "Peru", "ペルー"),
        ("Italy", "Ý", "イタリア"),
        ("Germany", "Đức", "ドイツ"),
        ("South Korea", "Hàn Quốc", "韓国"),
        ("Brazil", "Brazil", "ブラジル"),
        ("United Kingdom", "Vương quốc Anh", "イギリス"),
        ("Canada", "Canada", "カナダ"),
        ("Thailand", "Thái Lan", "タイ"),
        ("Mexico", "Mexico", "メキシコ"),
        ("Spain", "Tây Ban Nha", "スペイン"),
        ("Australia", "Úc", "オーストラリア"),
        ("Portugal", "Bồ Đào Nha", "ポルトガル"),
        ("USA", "Hoa Kỳ", "アメリカ"),
        ("South Africa", "Nam Phi", "南アフリカ"),
        ("Belgium", "Bỉ", "ベルギー"),
        ("Russia", "Nga", "ロシア"),
        ("Morocco", "Ma-rốc", "モロッコ"),
        ("The Netherlands", "Hà Lan", "オランダ"),
        ("Jamaica", "Jamaica", "ジャマイカ"),

        // Notices.
        ("Press Esc again to exit", "Nhấn Esc lần nữa để thoát", "もう一度Escキーを押すと終了します"),
        ("Level {0} could not be read and was skipped.", "Không đọc được cấp {0} nên đã bỏ qua.", "レベル {0} を読み込めなかったので、飛ばしました。"),
        ("Progress can't be saved right now: the data folder can't be written. The game keeps trying.",
            "Hiện không lưu được tiến trình: không ghi được vào thư mục dữ liệu. Trò chơi sẽ tiếp tục thử.",
            "データフォルダーに書き込めないため、今は進み具合を保存できません。保存は続けて試みます。"),
        ("Progress is being saved again.", "Tiến trình đã được lưu trở lại.", "進み具合の保存が元に戻りました。"),
        ("Your saved progress can't be read, so it is left untouched: this game's progress is kept until you close it.",
            "Không đọc được tiến trình đã lưu nên nó được giữ nguyên: tiến trình lần chơi này được giữ tới khi bạn đóng trò chơi.",
            "保存された進み具合を読み込めないので、そのままにしています。今回の進み具合は、ゲームを閉じるまで残ります。"),
        ("TileTiers is already open with this data folder: progress made in this window isn't saved.",
            "TileTiers đang mở với thư mục dữ liệu này: tiến trình trong cửa sổ này sẽ không được lưu.",
            "TileTiers はこのデータフォルダーですでに開いています。このウィンドウでの進み具合は保存されません。"),
        ("Copied to the clipboard", "Đã sao chép vào bộ nhớ tạm", "クリップボードにコピーしました"),
        ("Some pictures of the game are damaged and are shown as stand-ins. Reinstalling the game mends them.",
            "Một số hình của trò chơi bị hỏng và được thay bằng hình tạm. Cài lại trò chơi sẽ sửa được.",
            "ゲームの絵の一部が壊れているため、代わりの絵を表示しています。ゲームを入れ直すと直ります。"),
    };
}
