<?xml version="1.0" encoding="UTF-8"?>
<tileset version="1.2" name="map_boss" tilewidth="64" tileheight="64" tilecount="1" columns="0">
 <terraintypes>
  <terrain name="101404" tile="201"/>
 </terraintypes>
 <tile id="0"><image width="64" height="64" source="tiles/golem.svg"/></tile>
</tileset>
