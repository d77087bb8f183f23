<?xml version="1.0" encoding="UTF-8"?>
<tileset version="1.2" name="map_monster" tilewidth="64" tileheight="64" tilecount="4" columns="0">
 <terraintypes>
  <terrain name="100101" tile="101"/>
  <terrain name="100102" tile="102"/>
  <terrain name="100103" tile="103"/>
  <terrain name="101101" tile="104"/>
 </terraintypes>
 <tile id="0"><image width="64" height="64" source="tiles/mushroom.svg"/></tile>
 <tile id="1"><image width="64" height="64" source="tiles/cap.svg"/></tile>
 <tile id="2"><image width="64" height="64" source="tiles/bat.svg"/></tile>
 <tile id="3"><image width="64" height="64" source="tiles/beetle.svg"/></tile>
</tileset>
